/*
 * Checks how a floor's text becomes walls and entities, and that a faulty text is reported with
 * its file and line. Parse wraps one row under test in an otherwise solid map, so every test
 * varies just that row and the keys after the map.
 */
namespace Youlei.Tests;

public class FloorPlanTests
{
    static readonly Catalogue Catalogue = Catalogue.Parse(DataNode.Parse("""
        monsters: { m1: { sprite: moth_1, HP: 40, ATK: 16 } }
        items: { k1: { sprite: key_yellow, ITEMID: 10001 } }
        """, "Catalogue.yaml"));

    static FloorPlan Parse(string secondRow, string rest)
    {
        var rows = Enumerable.Repeat("## ## ## ## ## ## ## ## ## ## #!", 11).ToArray();
        rows[1] = secondRow + " .. .. .. .. .. .. ..";
        return FloorPlan.Parse(DataNode.Parse($"region: hall\nmap: |\n  {string.Join("\n  ", rows)}\n{rest}", "Floor_3.yaml"), 3, Catalogue);
    }

    [Fact]
    public void ReadsWallsAndEntitiesFromTheLowerLeft()
    {
        var floor = Parse(@"m1 A  B  /\", """
            up: { floor: 4, cell: [1, 2], oneWay: true }
            named:
              A: { monster: m1, name: Boss, HP: 99, active: false }
              B: [{ wall: "%%" }, { item: k1 }]
            """);

        // The second row from the top has y = 9, since y counts up from the bottom. An unnamed
        // entity is called after floor, token and cell.
        Assert.Equal(
            ["Monsters/Floor3_m1_0_9", "Monsters/Boss", "Items/Floor3_k1_2_9", "Stairs/StairsUp"],
            floor.Entities.Select(entity => entity.Path));
        var boss = floor.Entities[1];
        Assert.Equal((new Cell(1, 9), false, "Monsters/moth_1"), (boss.Cell, boss.Active, boss.Sprite));
        // HP comes from the floor's entry, ATK from the catalogue it overrides.
        Assert.Equal(["HP 99", "ATK 16"], boss.Fields.Entries.Select(field => $"{field.Key} {field.Value.Text}"));
        Assert.Equal(new StairsTarget(4, new(1, 2), true), floor.Entities[3].Stairs);
        Assert.Equal((1, true, null), (floor.WallAt(new(2, 9))!.Terrian, floor.WallAt(new(10, 0))!.Torch, floor.WallAt(new(4, 9))));
    }

    [Theory]
    [InlineData("m9 .. .. ..", "", "4: unknown token 'm9'")]
    [InlineData(".. .. ..", "", "4: the row has 10 tokens")]
    [InlineData(@"/\ .. .. ..", "", "1: 'up' is missing")]
    [InlineData("A  .. .. ..", "named: { A: { item: m1 } }", "14: the catalogue has no item 'm1'")]
    [InlineData("A  A  .. ..", "named: { A: { npc: thief, name: Twin } }", "14: two entities are named 'Twin'")]
    [InlineData(".. .. .. ..", "named: { A: { npc: thief } }", "14: 'A' is not on the map")]
    public void AFaultNamesItsLine(string row, string rest, string message) =>
        Assert.StartsWith($"Floor_3.yaml:{message}", Assert.Throws<ContentException>(() => Parse(row, rest)).Message);
}
