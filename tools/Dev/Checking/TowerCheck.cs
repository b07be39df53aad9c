/*
 * Runs the story, floor and dialog checks on both towers, 24 and 50, and then compares the walls
 * of all the floors gathered on the way. For each tower the StoryCheck comes first, since
 * FloorCheck and DialogCheck work from what it collected.
 */
namespace Youlei.Dev;

/// <summary>Checks that each tower's floors and story fit together.</summary>
public static class TowerCheck
{
    public static IEnumerable<ContentException> Faults(AssetPackage package)
    {
        List<ContentException> faults = [];
        List<FloorModel> floors = [];
        // The list of floors outlives the loop, so a layout of one tower is also found in the
        // other.
        foreach (var content in new TowerContent[] { new(package, 24), new(package, 50) })
        {
            try
            {
                // The other difficulties share the classic floors, so checking them would only
                // repeat the faults.
                var towers = content.Modes.Where(mode => mode is Difficulty.Classic or Difficulty.Ancient)
                    .Select(mode => new Tower(content, mode)).ToList();
                var stories = towers.ConvertAll(tower => new StoryCheck(tower));
                faults.AddRange(stories.SelectMany(story => story.Faults.Concat(new FloorCheck(story.Tower, story).Faults())));
                // A block is reported only if no difficulty's story started it, as one may belong
                // to a single mode.
                faults.AddRange(towers[0].Story.BlockNames.Where(block => !stories.Exists(story => story.Started.Contains(block)))
                    .Select(block => towers[0].Story.FaultAtBlock(block, $"nothing starts the block '{block}'")));
                faults.AddRange(DialogCheck.Faults(package, towers[0].Story, stories.SelectMany(story => story.Stops)));
                floors.AddRange(towers.SelectMany(tower => tower.Floors));
            }
            catch (ContentException fault)
            {
                // A fault thrown here ends the checks of this tower only. Its earlier faults are
                // kept, but its floors are left out of the comparison, because they are added
                // last.
                faults.Add(fault);
            }
        }
        return faults.Concat(RepeatedLayouts(floors));
    }

    /// <summary>The commands that the check and the planner offer a tower's story.</summary>
    public static Type CommandsOf(int tower) => StoryCommands.Of(tower);

    // A floor's variant may keep its walls.
    static IEnumerable<ContentException> RepeatedLayouts(List<FloorModel> floors) =>
        from alike in floors.GroupBy(Shape)
        let first = alike.First()
        from floor in alike
        where floor.Number != first.Number || floor.Tower.Is50 != first.Tower.Is50
        select floor.Plan.Source.Fault($"the walls are those of {first.Plan.Source.File}, perhaps mirrored or turned");

    /// <summary>The same for all eight ways to mirror and turn a floor's walls.</summary>
    static (ulong, ulong) Shape(FloorModel floor) => Enumerable.Range(0, 8).Min(way =>
    {
        // Bit 0 of the way mirrors X, bit 1 mirrors Y, and ways 4 to 7 also swap the axes. Way 5
        // takes (2,3) to (Last - 2,3) and then to (3,Last - 2).
        const int Last = FloorPlan.Size - 1;
        var walls = Bits.Of(
            from cell in FloorPlan.Cells
            where floor.Plan.WallAt(cell) != null
            let mirrored = new Cell((way & 1) == 0 ? cell.X : Last - cell.X, (way & 2) == 0 ? cell.Y : Last - cell.Y)
            select Board.Number(way < 4 ? mirrored : new(mirrored.Y, mirrored.X)));
        // Min compares the low half first and then the high one. Mirrored or turned walls give the
        // same eight pairs in another order, so their smallest is equal and GroupBy brings them
        // together.
        return (walls.Low, walls.High);
    });
}
