namespace Youlei.Tests;

/// <summary>What each tower tells a newcomer, at the start of the climb, of the help that only the easy difficulty sends.</summary>
public class EasyHelpTests
{
    const string FairysPromise = "你每到第5、10、15、20和22层，我就送些钥匙和力气上去。";
    const string AppraisersPromise = "每打倒一位拦路的首领，押头退您一些，再搭 8 把黄钥匙。";

    [Theory]
    [InlineData(24, Difficulty.Easy, true)]
    [InlineData(24, Difficulty.Classic, false)]
    [InlineData(50, Difficulty.Easy, true)]
    [InlineData(50, Difficulty.Classic, false)]
    [InlineData(50, Difficulty.Ancient, false)]
    public void TheHelpIsPromisedInTheEasyDifficultyAlone(int tower, string mode, bool promised)
    {
        using var game = Menus.AtStartMenu();
        game.Click("@PlayButton");
        game.TryClick("@SkipStory");
        if (game.Locate($"@{tower}_{mode}") == null) game.TryClick("@Other");
        game.Click($"@{tower}_{mode}");
        // The 50-floor tower opens with its pawnbroker; the 24-floor tower's fairy speaks once the hero steps onto the bridge.
        if (tower == 24)
        {
            game.Read();
            game.Tap(5, 4);
        }
        var promise = tower == 24 ? FairysPromise : AppraisersPromise;

        var heard = false;
        for (var lines = 0; game.Dialog is { OffersChoice: false } && lines < 20; lines++)
        {
            heard |= game.Shows(promise);
            game.Press(Key.Space);
        }

        Assert.Equal(promised, heard);
    }
}
