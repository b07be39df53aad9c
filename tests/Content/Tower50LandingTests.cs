/*
 * Searches the 50-floor tower's plans for cells where a teleporter or mirror could strand the
 * hero. The catalogue and floor files are read from the content folder, and a flood fill marks the
 * cells joined to stairs on each floor. An empty, unmarked cell counts as a trap if the hero could
 * arrive there from the floor above, the floor below or the mirrored cell.
 */
namespace Youlei.Tests;

public sealed class Tower50LandingTests
{
    static readonly string Folder = Path.Combine(Repository.Content, "Prefabs_50");

    /// <summary>The way out may take fights and common keys, but no red key, no second tool and no door that waits for the story.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("_ancient")]
    public void NoTeleporterOrMirrorDropsTheHeroWhereNoStairsCanBeReached(string variant)
    {
        var catalogue = Catalogue.Parse(Read("Catalogue"));
        var floors = Enumerable.Range(Floors50.Lowest, Floors50.Top - Floors50.Lowest + 1).ToDictionary(number => number, number =>
        {
            var name = $"Floors/Floor_{number}";
            // A floor without a file of its own for the variant falls back to the plain one.
            return FloorPlan.Parse(Read(File.Exists($"{Folder}/{name}{variant}.yaml") ? name + variant : name), number, catalogue);
        });

        // A floor outside the tower has no plan and gives false, so nobody arrives from below the
        // lowest or above the top.
        bool CanStand(int floor, Cell cell) => floors.TryGetValue(floor, out var plan) && plan.WallAt(cell)?.Token is null or "%%" or "^^";

        // The mirror takes a cell to (10,10) minus itself, so 2,3 lands on 8,7.
        var traps = from plan in floors.Values
                    let safe = CellsLeadingToStairs(plan)
                    from cell in FloorPlan.Cells
                    where plan.WallAt(cell) == null && !Occupants(plan, cell).Any() && !safe.Contains(cell)
                    where CanStand(plan.Number - 1, cell) || CanStand(plan.Number + 1, cell) || CanStand(plan.Number, new Cell(10, 10) - cell)
                    select $"floor {plan.Number} {cell}";
        Assert.Empty(traps);
    }

    static DataNode Read(string name) => DataNode.Parse(File.ReadAllText($"{Folder}/{name}.yaml"), name);

    static IEnumerable<EntityPlan> Occupants(FloorPlan plan, Cell cell) =>
        plan.Entities.Where(entity => entity.Cell == cell && entity.Active && entity.Kind != EntityKind.StepTrigger);

    static bool Bars(EntityPlan entity) => entity.Kind is EntityKind.Npc or EntityKind.HiddenWall
        || entity.Kind == EntityKind.Door && (entity.Token == "D3" || entity.Fields["eventName"]!.Text is not ("NEED_ITEM" or "NONE"));

    /// <summary>
    /// Spreads outwards from the stairs, which finds the ways to them because a step works in both
    /// directions. Adding to the set comes last in the condition and fails for a known cell, so no
    /// cell is queued twice.
    /// </summary>
    static HashSet<Cell> CellsLeadingToStairs(FloorPlan plan)
    {
        var reached = plan.Entities.Where(entity => entity.Kind == EntityKind.Stairs).Select(stairs => stairs.Cell).ToHashSet();
        for (var waiting = new Queue<Cell>(reached); waiting.TryDequeue(out var from);)
            foreach (var cell in FloorGrid.Sides.Select(step => from + step).Where(FloorPlan.Contains))
                if (plan.WallAt(cell)?.Token is null or "^^" && !Occupants(plan, cell).Any(Bars) && reached.Add(cell)) waiting.Enqueue(cell);
        return reached;
    }
}
