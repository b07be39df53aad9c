/*
 * Sets one monster beside the hero and walks into it, covering refused fights, the story blocks
 * around a death, the count of unscathed kills and the damage labels. The fixture builds the
 * floor, Walk or Press does the bumping, and Expect reads the resulting state.
 */
namespace Youlei.Tests;

/// <summary>What bumping into a monster leads to in both towers.</summary>
public class MonsterTests
{
    /// <summary>
    /// m1 deals 50 damage, so 50 HP is not enough to fight it; one more is, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(24, "m9", 1000)]
    [InlineData(24, "m1", 50)]
    [InlineData(50, "m9", 1000)]
    [InlineData(50, "m1", 50)]
    public void AFightThatCannotBeSurvivedIsRefusedOnceInHalfASecond(int tower, string monster, int hp)
    {
        using var game = new TowerFixture(tower).Floor($"@ {monster}").Start($"HP={hp} ATK=10 DEF=10");
        // A frame between the presses, so that each is a bump of its own.
        for (var bump = 0; bump < 3; bump++)
        {
            // Three bumps of 0.05 s and a frame each take under 0.2 s, within the half second that
            // allows one message. Settling afterwards lets the next bump speak again.
            game.Press(Key.Right, 0.05f, settle: false);
            game.RunFrames(1);
        }
        Assert.Equal(1, game.TimesTold("不可战胜该怪"));
        game.Settle();
        game.Walk("R");
        Assert.Equal(2, game.TimesTold("不可战胜该怪"));
        game.Expect($"HP={hp} cell=0,0 lock=0");
    }

    /// <summary>
    /// With triggers on, a DIE block runs in place of AFTER_DIE and leaves the monster standing at
    /// 1,0; with AFTER_DIE alone it goes. With triggers off no block runs and it goes as well.
    /// </summary>
    [Theory]
    [InlineData(24, "noting('Rat_DIE') noting('Rat_AFTER_DIE')", true, "Rat_DIE", "1,0")]
    [InlineData(24, "noting('Rat_BEFORE') noting('Rat_AFTER_DIE')", true, "Rat_AFTER_DIE", "gone")]
    [InlineData(24, "noting('Rat_DIE') noting('Rat_AFTER_DIE')", false, "", "gone")]
    [InlineData(50, "noting('Rat_DIE') noting('Rat_AFTER_DIE')", true, "Rat_DIE", "1,0")]
    [InlineData(50, "noting('Rat_AFTER_DIE')", true, "Rat_AFTER_DIE", "gone")]
    [InlineData(50, "noting('Rat_BEFORE') noting('Rat_DIE')", false, "", "gone")]
    public void AMonstersBlocksDecideItsFateAfterItHasPaid(int tower, string story, bool triggers, string trail, string fate)
    {
        using var game = new TowerFixture(tower) { Story = story }
            .Floor("@ M", $"M: {{ monster: m1, name: Rat, TRIGGER_EVENT: {triggers} }}").Start("HP=51 ATK=10 DEF=10");
        game.Walk("R");
        game.Expect($"HP=1 EXP=2 GOLD=3 Monsters/Rat={fate} lock=0");
        Assert.Equal(trail, game.Trail);
        // Both towers grant the experience, but only the 24-floor one mentions it.
        game.ExpectText(tower == 24 ? "获得 经验2 ，金币3" : "获得 金币3");
    }

    /// <summary>
    /// m1 costs 50 HP, so it never counts. In the 50-floor tower a kill on floor 1 does not count
    /// either, though one on floor 2 does.
    /// </summary>
    [Theory]
    [InlineData(24, 1, "m0", 1)]
    [InlineData(24, 1, "m1", 0)]
    [InlineData(50, 1, "m0", 0)]
    [InlineData(50, 2, "m0", 1)]
    public void KillsWithoutAScratchAreCounted(int tower, int floor, string monster, int counted)
    {
        using var game = new TowerFixture(tower).Floor(floor, $".. @ {monster}").Start("ATK=10 DEF=10");
        game.Walk("R");
        game.Expect($"NoHurtMonster={counted}");
    }

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void DamageLabelsGoWithTheirMonstersAndComeWithNewOnes(int tower)
    {
        using var game = new TowerFixture(tower) { Story = "block('Act', function() SetActive('Monsters/Late', true) end)" }
            .Floor(3, "@ m1 /\\ L", "L: { monster: m9, name: Late, active: false }").Floor(4, "m0 ..").Start("ATK=10 DEF=10");
        // Reads the labels in child order, so a new monster's label comes last.
        string Labels() =>
            string.Join(' ', game.Tower.Map.Find("MonstersCost")!.Children.Select(label => label.Require<UIMonsterCost>().numText.PlainText));
        game.ClickThrough("开启显伤[∞]", "确定");
        Assert.Equal("50", Labels());
        game.Play("Act");
        Assert.Equal("50 不可战胜", Labels());
        game.Walk("R");
        Assert.Equal("不可战胜", Labels());
        // The first step enters the cell m1 has left, the second takes the stairs to floor 4,
        // where only m0's label may remain.
        game.Walk("RR");
        Assert.Equal("0", Labels());
    }
}
