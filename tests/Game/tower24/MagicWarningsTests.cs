/*
 * Plays a villager's block in a fresh tower 24 game and searches the lines for phrases that depend
 * on the difficulty, or must not. FirstWords starts the game, reads the conversation through and
 * returns its lines for the tests to search.
 */
namespace Youlei.Tests;

/// <summary>What the people of the cellars tell a newcomer the first time they speak, in the magic difficulty and outside it.</summary>
public class MagicWarningsTests
{
    const string PlatesWarning = "甲片可别见了就捡";
    const string HandbookPointer = "水池右上方的小角落里有本手册";
    const string RustedSoldiersCost = "也得挨他一千多点血";

    [Theory]
    [InlineData(Difficulty.Magic, true)]
    [InlineData(Difficulty.Classic, false)]
    [InlineData(Difficulty.Easy, false)]
    public void TheLamplighterWarnsTheMagicHeroOfPlatesInsteadOfSendingHimForAHandbook(string mode, bool magic)
    {
        var heard = FirstWords(mode, "NPC_Floor1_Lamplighter");

        Assert.Equal(magic, heard.Any(line => line.Contains(PlatesWarning)));
        Assert.Equal(!magic, heard.Any(line => line.Contains(HandbookPointer)));
    }

    [Theory]
    [InlineData(Difficulty.Magic)]
    [InlineData(Difficulty.Classic)]
    [InlineData(Difficulty.Easy)]
    public void TheOldKnightSaysWhatTheRustedSoldierCostsInEveryDifficulty(string mode) =>
        Assert.Contains(FirstWords(mode, "NPC_Floor2_OldKnight"), line => line.Contains(RustedSoldiersCost));

    static List<string> FirstWords(string mode, string block)
    {
        using var game = Menus.InTower(24, mode);
        // The rate is offered in the magic difficulty alone, so the click has to tolerate a
        // missing button.
        game.TryClick("@Rate_100");
        game.Play(block);
        var heard = new List<string>();
        // Reading stops when the dialogue closes or asks for a choice, and after 20 lines at the
        // latest, so a conversation that loops can't hang the test.
        for (var lines = 0; game.Dialog is { OffersChoice: false } dialog && lines < 20; lines++)
        {
            heard.Add(dialog.lineText.PlainText);
            game.Press(Key.Space);
        }
        return heard;
    }
}
