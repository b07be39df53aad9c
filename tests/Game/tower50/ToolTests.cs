/*
 * Checks the tools of tower 50: what each one changes, when it is refused and whether it is used
 * up. A test draws the surroundings, gives the hero the tool as a count such as 10015=1, and lets
 * Use click its button and confirm. Expect then reads the count and the map, while Tips, with
 * several tips joined by a bar, must match the message exactly. A refused tool keeps its count.
 */
namespace Youlei.Tests;

public class ToolTests
{
    /// <summary>
    /// Cast for the maps below, looked up by the first letter of each entry.
    /// </summary>
    static readonly string[] Named =
    [
        "A: { door: D1, name: Near }", "B: { door: D1, name: Far }", "C: { door: D1, name: Blue, DoorId: 10002 }",
        "M: { monster: m9, name: Golem, DROP_GOLD: 7 }", "N: { monster: m0, name: Moth }", "K: { monster: m0, name: King, monsterId: 20049 }",
    ];

    /// <summary>
    /// Tool 10015 breaks only %% in the four cells beside the hero: 1,1 and 2,0 go, while the
    /// diagonal 0,1 and the farther 3,0 stay. 10018 clears %% on the whole floor, and 10017 removes
    /// a neighbouring ^^ without being used up. 10023 kills neighbours but not diagonally, so the
    /// m0 at 0,1 lives; King is spared for his monsterId, and the 7 gold come from Golem.
    /// </summary>
    [Theory]
    [InlineData(10006, "@ A ## B C", "10006=0 Doors/Near=gone Doors/Far=gone Doors/Blue=4,0", "")]
    [InlineData(10006, "@ C", "10006=1", "当前楼层没有黄色的门")]
    [InlineData(10015, "%% %% %% / ^^ @ %% %%", "10015=0 #1,1=false #2,0=false #0,0=true #0,1=true #3,0=true", "")]
    [InlineData(10015, "^^ @ ##", "10015=1 #0,0=true #2,0=true", "使用后什么也没有发生")]
    [InlineData(10017, "^^ @ %% ^^", "10017=1 #0,0=false #2,0=true #3,0=true", "")]
    [InlineData(10017, "@ %%", "10017=1", "使用后什么也没有发生")]
    [InlineData(10018, "@ %% ^^ %% ##", "10018=0 #1,0=false #2,0=true #3,0=false #4,0=true", "")]
    [InlineData(10018, "@ ||", "10018=1", "当前楼层没有墙壁")]
    [InlineData(
        10023, "m0 N .. / K @ M",
        "10023=0 Monsters/Golem=gone Monsters/Moth=gone Monsters/King=0,0 Monsters/Floor3_m0_0_1=0,1 GOLD=7 NoHurtMonster=0",
        "大哥，飞蛾不能炸死|获得 金币7")]
    [InlineData(10023, "@ K", "10023=1", "大哥，飞蛾不能炸死|周围没有敌人，什么都没有发生")]
    [InlineData(10041, "@", "10041=0 HP=2480", "生命 +1480")]
    [InlineData(10014, "@", "10014=1", "所有怪物掉落的金币x2")]
    [InlineData(10022, "@", "10022=1", "面对兽人和吸血鬼时你的攻击力加倍")]
    [InlineData(10025, "@", "10025=1", "对龙的攻击力加倍")]
    public void AToolIsUsedUpOnlyWithAnEffectAndTheEffectLasts(int tool, string map, string outcome, string tips)
    {
        // Splitting at blanks compares whole cells, so an entry is added only if its letter stands
        // alone on the map.
        using var game = new TowerFixture(50).Floor(3, map, [.. Named.Where(entry => map.Split(' ').Contains(entry[..1]))]).Start($"{tool}=1");
        Use(game, tool);
        game.Expect($"{outcome} lock=0");
        Assert.Equal(tips, game.Tips);
        game.SaveAndContinue();
    }

    [Fact]
    public void ACancelledToolDoesNothingAndABrokenWallStaysOpenAfterLeaving()
    {
        using var game = new TowerFixture(50).Floor(3, ".. @ %% /\\").Floor(4, "\\/ ..").Start("10015=1");
        game.ClickThrough("@10015_Button", "取消");
        game.Expect("10015=1 #2,0=true");
        Use(game, 10015);
        // RR passes the broken wall and climbs the stairs, L comes back down to 1,0, and the last
        // R reaches 2,0 only if the wall is still open.
        game.Walk("RRLR");
        game.Expect("floor=3 cell=2,0");
    }

    /// <summary>
    /// The wings mirror through the centre 5,5, so x,y becomes 10-x,10-y: 0,10 leads to 10,0. The
    /// centre leads to itself and is refused, as are 10,10 with the wall at 0,0 and 9,10 with the
    /// item at 1,0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, "cell=10,0 10019=0")]
    [InlineData(5, 5, "cell=5,5 10019=1")]
    [InlineData(10, 10, "cell=10,10 10019=1")]
    [InlineData(9, 10, "cell=9,10 10019=1")]
    public void TheMirrorWingsNeedFreeGroundOpposite(int x, int y, string outcome)
    {
        using var game = new TowerFixture(50) { Surroundings = ".." }.Floor("## k1").Start("10019=1");
        game.Tap(x, y);
        Use(game, 10019);
        game.Expect(outcome);
        Assert.Equal(outcome.EndsWith('1') ? "对应单元格不是平地，不能进入" : "", game.Tips);
        game.SaveAndContinue();
    }

    [Theory]
    [InlineData(10021, 3, "..", 4, "")]
    [InlineData(10020, 1, "..", 0, "")]
    [InlineData(10021, 3, "%%", 3, "上一楼层对应单元格不是平地，不能进入")]
    [InlineData(10020, 3, "m0", 3, "下一楼层对应单元格不是平地，不能进入")]
    [InlineData(10020, -10, "..", -10, "下一楼层对应单元格不是平地，不能进入")]
    [InlineData(10020, 0, "..", 0, "已经是地下室了，大佬！")]
    [InlineData(10021, 49, "..", 49, "不可传送至幽垒顶层")]
    [InlineData(10021, 50, "..", 50, "已经是最后一层了，大佬！")]
    public void AWarpLeadsToTheSameCellOfTheNextFloor(int tool, int from, string there, int reached, string tip)
    {
        var fixture = new TowerFixture(50).Floor(from, ".. .. @");
        // The neighbouring floor is drawn only if the tower has it. Its cell 2,0, under the hero's
        // own, holds what the case is about.
        if (from + (tool == Items50.WarpUp ? 1 : -1) is var next && Floors50.Exists(next)) fixture.Floor(next, $"## ## {there}");
        using var game = fixture.Start($"{tool}=1");
        Use(game, tool);
        // The tool is spent only if the floor changed.
        game.Expect($"floor={reached} cell=2,0 {tool}={(reached == from ? 1 : 0)} lock=0");
        Assert.Equal(tip, game.Tips);
        // Exactly one floor may remain in the scene, whether the warp went through or was refused.
        Assert.Single(game.App.Scene.Roots, root => root.Get<FloorGrid>() != null);
        game.SaveAndContinue();
    }

    [Fact]
    public void AWarpJudgesTheFloorAsItWasLeft()
    {
        using var game = new TowerFixture(50).Floor(3, "@ k1 .. /\\").Floor(4, "## ..").Start("10020=1");
        // Takes the item at 1,0 on the way to the stairs. The warp back to that cell succeeds only
        // if the floor is judged without it.
        game.Walk("RRR");
        Use(game, 10020);
        game.Expect("floor=3 cell=1,0 10020=0");
    }

    [Theory]
    [InlineData("classic", 1660)]
    [InlineData("ancient", 1750)]
    public void HolyWaterGrowsWithAttackAndDefence(string mode, int gain)
    {
        using var game = new TowerFixture(50) { Mode = mode }.Start("HP=10 ATK=125 DEF=100 10041=2");
        Use(game, 10041);
        game.Expect($"HP={10 + gain} 10041=1");
    }

    /// <summary>
    /// The second map has the stairs diagonally from the hero, which does not count as beside; in
    /// the third they are adjacent but inactive.
    /// </summary>
    [Theory]
    [InlineData("@ /\\", true)]
    [InlineData(".. /\\ / @ ..", false)]
    [InlineData("@ S", false)]
    public void TheFlyToolWorksOnlyBesideStairsThatAreThere(string map, bool opens)
    {
        string[] named = map.Contains('S') ? ["S: { stairs: up, floor: 2, cell: [0, 0], active: false }"] : [];
        using var game = new TowerFixture(50).Floor(map, named).Start("10052=1");
        game.Click("飞 行 器");
        Assert.Equal((opens, opens ? "" : "飞行器必须在楼梯旁使用"), (game.IsOpen<Zorvex_UIFly>(), game.Tips));
    }

    [Fact]
    public void NotesAreTakenOnlyWithTheNotepadAndOnce()
    {
        // Note 4 comes before the notepad 10012 and is lost, and the second 3 is ignored, which
        // leaves 3 and 1 in the order taken.
        var story = "block('Act', function() AddNotepad(4) AddItem(10012, 1) AddNotepad(3) AddNotepad(1) AddNotepad(3) end)";
        using var game = new TowerFixture(50) { Story = story }.Start();
        game.Play("Act");
        game.SaveAndContinue();
        Assert.Equal([3, 1], Zorvex_NotepadManager.Instance.activeIndexes);
    }

    static void Use(Driver game, int tool)
    {
        game.Click($"@{tool}_Button");
        // TryClick rather than Click, so the helper also serves a tool that opens no box to
        // confirm.
        game.TryClick("确定");
    }
}
