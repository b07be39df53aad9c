/*
 * Puts into words why a game got no further. The constructor settles the due step, the floor in
 * question and the cheapest way on it; Describe then lists what lies on that way and what the
 * story still keeps open, while Blocker walks the same way with the hero's hit points and names
 * the first thing that stops it.
 */
namespace Youlei.Dev;

/// <summary>What stands between a game and the way on.</summary>
sealed class Obstacle
{
    readonly GameState game;
    readonly FloorModel floor;
    readonly Step? step;
    readonly List<Gate>? way;

    public Obstacle(Goal goal, GameState game)
    {
        (this.game, step) = (game, goal.Due(game));
        floor = step?.Move?.Floor ?? game.Frontier;
        // The way runs from the first gate beyond the reach to the duty gate. It is null if the
        // survey finds no duty gate, and empty if that gate is the reach itself.
        way = new Prices(new(goal), game, new(), desperate: false).SurveyOf(game, floor.Index).Duty?.Way.ToList();
    }

    public IEnumerable<string> Describe()
    {
        if (step != null) yield return $"The step at {step.Text} was not taken.";
        if (way != null)
        {
            yield return $"The cheapest way on, on floor {floor.Number}, leads through:";
            foreach (var gate in way.Where(gate => gate.Thing != null || gate.CostNow > 0))
                yield return $"  {Board.CellAt(gate.Cell)} {Describe(gate.Thing, gate.Cell)}";
            if (!way.Exists(gate => gate.IsShut)) yield break;
        }
        else yield return $"No way on is open on floor {floor.Number}.";
        yield return "Not yet met or opened there:";
        // The lock test relies on the order of DoorLock: kinds declared after Key count as the
        // story's.
        var ofTheStory = floor.Things.Where(thing => thing.Speaks || thing.Scripted || thing.Listed || thing.Lock > DoorLock.Key);
        foreach (var thing in ofTheStory.Where(thing => game.Shows(thing) && !game.Met(thing)))
            yield return $"  {Board.CellAt(game[floor].CellOf(thing))} {Describe(thing, thing.Cell)}";
    }

    /// <summary>
    /// Where and by what the hero was stopped, to follow the word "stopped": the first thing on the cheapest way on that it
    /// cannot get past with the hit points, keys and story that it has, counting the fights and steps before it.
    /// </summary>
    public string Blocker()
    {
        if (step != null) return $"before the step at {step.Text}";
        if (way == null) return $"on floor {floor.Number}, where no way on is open";
        var hp = game.Hp;
        foreach (var gate in way)
        {
            // A negative fight cost means that the monster cannot be hurt, so it takes all the hit
            // points left and the walk ends there. With 100 hit points, fights at 60 and 40 leave
            // 40 and then 0, and the second is named.
            var cost = gate.Thing switch
            {
                null => Combat.StepCost(game[floor], gate.Cell, hp),
                { Kind: EntityKind.Monster } monster => Combat.Cost(game, monster) is >= 0 and var fight ? fight : hp,
                _ => 0,
            };
            var isShut = gate.IsShut || gate.Thing is { Kind: EntityKind.Door } door
                && (door.Lock == DoorLock.Key ? game.Item(door.KeyId) == 0 : !Play.Opens(game, door));
            if (isShut || (hp -= cost) <= 0) return $"on floor {floor.Number} at {Board.CellAt(gate.Cell)} by {Describe(gate.Thing, gate.Cell)}";
        }
        return $"on floor {floor.Number}, where the way on is open but was not taken";
    }

    /// <summary>
    /// Steps are priced here at the game's full hit points, whereas Blocker uses what is left on
    /// the way, so the two figures may differ. The arm for key doors must come before the one for
    /// other doors.
    /// </summary>
    string Describe(Thing? thing, int cell) => thing?.Kind switch
    {
        null => $"a step that costs {Combat.StepCost(game[floor], cell, game.Hp)}",
        EntityKind.Monster => Combat.Cost(game, thing) is >= 0 and var cost
            ? $"{thing.Name}: costs {cost}"
            : $"{thing.Name}: cannot be hurt, its defence is {Combat.StatsOf(game, thing).Def}",
        EntityKind.Door when thing.Lock == DoorLock.Key => $"{thing.Name}: takes a {thing.KeyId}, of which the hero has {game.Item(thing.KeyId)}",
        EntityKind.Door => Play.Opens(game, thing) ? $"{thing.Name}: opens {string.Join(' ', thing.Needs)}".TrimEnd()
            : $"{thing.Name}: shut {(thing.Needs.Count > 0 ? string.Join(' ', thing.Needs) : "until the story opens it")}",
        _ => thing.Name,
    };
}
