/*
 * Plants single faults in a small drawn tower and expects TowerCheck to report them, matched by a
 * part of the message. The helper Faults draws floors 1 and 2 around one entity and one story
 * block, runs the check and keeps the messages about those floors and the story. The sound tower
 * is the baseline: the same drawing must give an empty list, so what the other tests find comes
 * from what they planted. Further tests compare the check's commands with the running game's and
 * draw a floor above the top.
 */
namespace Youlei.Tests;

public class TowerCheckTests
{
    /// <summary>
    /// The upper row of floor 1: the entity under test stands at (3, 1) and the stairs up at (7,
    /// 1). Another hall must keep (6, 1) free, where the flight down from floor 2 lands.
    /// </summary>
    const string Hall = @"## ## ## A  .. .. .. /\";
    const string Talker = "{ npc: hermit, name: Talker }";

    // The fixture's other floors are bare, so only what is said about the two drawn floors and the story counts.
    static List<string> Faults(string entity, string block, string hall = Hall, string above = @"\/ .. .. /\")
    {
        // An empty block leaves out the story altogether. Other text goes into the function
        // unchanged, so a test can close the block with "end)" and open a second one, which the
        // final "end)" then closes.
        var tower = new TowerFixture(50) { Story = block == "" ? "" : $"block('Talker', function() {block} end)" }
            .Floor(hall + @" / ## ## ## ## \/ ..", $"A: {entity}", "down: { floor: 0, cell: [1, 0], oneWay: true }")
            .Floor(2, above, "down: { floor: 1, cell: [6, 1] }", "up: { floor: 3, cell: [1, 0], oneWay: true }");
        using var bench = new Workbench(tower.Content());
        string[] files = ["50/Floors/Floor_1.yaml", "50/Floors/Floor_2.yaml", "50/fixture.lua"];
        return [.. TowerCheck.Faults(bench.Package).Where(fault => files.Any(fault.File.EndsWith)).Select(fault => fault.Message)];
    }

    [Fact]
    public void ASoundTowerHasNoFaults() => Assert.Empty(Faults(Talker, "if choose('a', 'b') == 1 then Remove('NPC/Talker') PlaySound('door') end"));

    /// <summary>
    /// Some faults sit behind a condition that a single run from the start would not meet, such as
    /// var.Count == 7 before anything has set it to 7. The check has to look into both sides of a
    /// branch.
    /// </summary>
    [Theory]
    [InlineData("if var.Shop1 and SubGold(5) and choose('a', 'b') == 1 then Remove('NPC/Nobody') end", "there is no NPC/Nobody on floor 1")]
    [InlineData("FlyTo(2, 1, 0) Remove('NPC/Talker')", "there is no NPC/Talker on floor 2")]
    [InlineData("if var.Count == 7 then OpenDoor('Gate') end var.Count = 7", "there is no Doors/Gate")]
    [InlineData("if var.DIFFICULT == 'ancient' then var.Typo = 1 end", "'Typo' is not declared")]
    [InlineData("PlayBgMusic('door', true)", "there is no Audio/Music/door")]
    [InlineData("PlayAnimation('Puff', {1, 1})", "FrameAnimations/Puff")]
    [InlineData("say(string.rep('长', 130))", "too long for the dialog box")]
    [InlineData("choose(string.rep('长', 20))", "too long for the dialog box")]
    [InlineData("AddNotepad(999)", "there is no note 999")]
    [InlineData("Show('Elsewhere')", "there is no block 'Elsewhere'")]
    [InlineData("end) block('Orphan', function()", "nothing starts the block 'Orphan'")]
    [InlineData("end) cast { a = 'nobody' } block('Talker_WIN', function()", "there is no portrait 'nobody'")]
    [InlineData("", "the story has no block 'Talker'")]
    public void AFaultOnAnyBranchOfABlockIsFound(string block, string problem) =>
        Assert.Contains(Faults(Talker, block), fault => fault.Contains(problem));

    /// <summary>
    /// Each row spoils one drawing. In the first, walls shut the item in at (1, 1); in the eighth,
    /// the door at (1, 1) has nothing but the bare cell (0, 1) behind it.
    /// </summary>
    [Theory]
    [InlineData("{ item: p1 }", @"## A  ## ## .. .. .. /\", @"\/ .. .. /\", "cannot get to Items/Floor1_p1_1_1")]
    [InlineData("{ item: p1 }", Hall, @"\/ m1 .. /\", "(1, 0) of floor 2, which is not free")]
    [InlineData("{ item: p1 }", Hall, @"## .. ## \/ /\", "no stairs lead back")]
    [InlineData("{ item: p1 }", Hall, @"\/ ..", "a flight down needs StairsUp")]
    [InlineData("{ door: D1, eventName: DIE_MONSTERS, eventParams: [Floor2_m1_2_0] }", Hall, @"\/ .. m1 /\", "no monster with ADD_TO_DIE_LIST")]
    [InlineData("{ hiddenWall: true, countTo: Walls }", Hall, @"\/ .. .. /\", "'Walls' is not declared")]
    [InlineData("{ monster: m1, name: Floor2_m1_2_0, ADD_TO_DIE_LIST: true }", Hall, @"\/ .. m1 /\", "also used on floor 2")]
    [InlineData("{ item: p1 }", @".. D1 .. A  .. .. .. /\", @"\/ .. .. /\", "the door opens onto bare floor at (0, 1)")]
    [InlineData("{ item: p1 }", @".. .. .. A  .. .. .. /\ / D1 .. ## ## .. .. .. ..", @"\/ .. .. /\", "the door saves no step")]
    [InlineData("{ item: p1 }", @"D1 .. .. A  .. .. .. /\ / .. ## .. .. .. .. .. .. / .. .. .. .. .. .. .. ..", @"\/ .. .. /\", "the door buys only steps")]
    public void AFaultOfAFloorIsFound(string entity, string hall, string above, string problem) =>
        Assert.Contains(Faults(entity, "", hall, above), fault => fault.Contains(problem));

    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    public void TheCheckKnowsJustTheCommandsThatTheGameOffers(int tower)
    {
        using var game = new TowerFixture(tower).Start();
        // A story without scripts is enough, as binding alone fills its list of commands.
        var checking = new Story([]);
        checking.Bind(TowerCheck.CommandsOf(tower), (_, _) => null);

        // Return type, name and parameter types in order must agree, so a command added or changed
        // in the game needs the same change in the check.
        Assert.Equal(Signatures(game.Tower.Flowchart.Story), Signatures(checking));

        // A script cannot give a callback, so that parameter does not count.
        static IEnumerable<string> Signatures(Story story) =>
            from command in story.Commands.Values
            orderby command.Name
            let parameters = command.GetParameters().Select(parameter => parameter.ParameterType).Where(type => type != typeof(Action))
            select $"{command.ReturnType} {command.Name}({string.Join(", ", parameters)})";
    }

    [Fact]
    public void AFloorOnWhichNoSaveCouldBeLoadedIsFound()
    {
        // Top is 50, so this draws floor 51. The faults are taken unfiltered here, because the
        // helper would drop those of this floor's file.
        using var bench = new Workbench(new TowerFixture(50).Floor(Floors50.Top + 1, ".. ..").Content());

        Assert.Contains(TowerCheck.Faults(bench.Package), fault => fault.Message.Contains("the game knows no floor 51"));
    }

    [Fact]
    public void ALayoutMayNotBeUsedTwiceEvenMirrored()
    {
        // Floor 1 mirrored from left to right, where column x becomes 10 - x: the open cells 4 and
        // 5 of the lower row turn into 6 and 5, while 3 to 7 of the upper row map onto themselves.
        // The item has no counterpart here, so walls alone must decide.
        var faults = Faults("{ item: p1 }", "", above: @"## ## ## /\ .. .. .. .. ## ## ## / ## ## ## ## ## .. \/ ## ## ## ##");

        Assert.Contains(faults, fault => fault.Contains("Floor_2.yaml") && fault.Contains("the walls are those of"));
    }
}
