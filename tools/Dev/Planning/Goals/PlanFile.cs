/*
 * Reads a plan into a Goal, which says what the route must do, and an Effort, which bounds the
 * search. The constructor does all the work: it checks the keys, builds the tower for the chosen
 * mode, then reads conditions, steps and holds, whose names are resolved against that tower. Each
 * wraps most of this reading, so that a parser's FormatException becomes a fault at the plan's own
 * node. Defaults for the route's end come last, as they depend on what the plan has asked for.
 */
namespace Youlei.Dev;

/// <summary>A request for a route, in the format of docs/content.md.</summary>
sealed class PlanFile
{
    /// <summary>
    /// A key must be listed here as well as read below, or plans that use it are refused.
    /// </summary>
    static readonly string[] Keys =
    [
        "tower", "mode", "rate", "seed", "width", "rounds", "seconds", "until-floor",
        "maximize", "achievements", "keep", "end", "hold", "prefer", "avoid", "steps", "tension",
    ];

    readonly Tower tower;

    /// <exception cref="ContentException">The plan, or the content that it is for, is at fault.</exception>
    public PlanFile(DataNode plan, AssetPackage package)
    {
        foreach (var (key, value) in plan.Entries)
            if (!Keys.Contains(key)) throw value.Fault($"a plan has no '{key}'");
        var number = plan.Required("tower").Int;
        if (number is not (24 or 50)) throw plan.Fault("the tower is 24 or 50");
        var content = new TowerContent(package, number);
        var mode = plan["mode"]?.Text ?? Difficulty.Classic;
        if (!content.Modes.Contains(mode)) throw plan.Fault($"the tower has no difficulty '{mode}'");
        tower = new(content, mode);
        Goal = new(tower) { MagicRate = plan["rate"]?.Int ?? 100, LastFloor = plan["until-floor"]?.Int };
        // Zero or negative rounds are raised to 1; the other numbers are passed on as written.
        Effort = new(
            Seed: plan["seed"]?.Int ?? 0,
            Width: plan["width"]?.Int ?? 8,
            Rounds: Math.Max(1, plan["rounds"]?.Int ?? 1),
            Seconds: plan["seconds"]?.Int ?? 40);

        Each(plan["maximize"], sum => Goal.Maximize = new(sum.Text, tower));
        Each(plan["achievements"], id => AchievementGoals.Want(Goal, id.Int));
        Each(plan["keep"], condition => Goal.Keeps.Add(new(condition.Text, tower)));
        Each(plan["end"], condition => Goal.Ends.Add(new(condition.Text, tower)));
        Each(plan["prefer"], answer => Goal.Preferred.Add(answer.Text));
        Each(plan["avoid"], answer => Goal.Avoided.Add(answer.Text));
        Each(plan["steps"], AddStep);
        // Goal keeps one condition for each thing held, so of a list of conditions only the last
        // counts. Entries that cover the same thing replace each other likewise, such as "shop 4"
        // and "shop 4 1".
        foreach (var (what, until) in plan["hold"]?.Entries ?? []) Each(until, release => Hold(what, Release(release.Text)));
        // Has to follow all the reading above, because it looks at the ends, the holds and the
        // last floor that the plan has set.
        AskForTheWholeGame();
    }

    public Goal Goal { get; }
    public Effort Effort { get; }

    /// <summary>
    /// Lets a plan give a single value where a list is possible: a missing node is read as nothing,
    /// a list item by item, and anything else as one value.
    /// </summary>
    static void Each(DataNode? values, Action<DataNode> read)
    {
        foreach (var value in values == null ? [] : values.IsList ? values.Items : [values])
        {
            try
            {
                read(value);
            }
            catch (FormatException error)
            {
                // The parsers know only the text; the node adds where in the plan it stands.
                throw value.Fault(error.Message);
            }
        }
    }

    // Unless the plan says otherwise a route goes as far as the tower is drawn, and through the last fight.
    void AskForTheWholeGame()
    {
        // Where the tower's last floor is not drawn, the route stops at the last one that is,
        // unless the plan gave its own until-floor.
        if (tower.Floor(tower.LastFloor) == null) Goal.LastFloor ??= tower.Floors[^1].Number;
        var figure = tower.Is50 ? "WIN" : "FLOOR";
        // Adds an end only if none is implied already. A plan's own end that mentions the figure
        // anywhere in its text counts, and so does any held floor in the 24-floor tower.
        if (Goal.LastFloor == null && (tower.Is50 || !Goal.HoldsAFloor) && !Goal.Ends.Exists(end => end.Text.Contains(figure)))
            Goal.Ends.Add(new(tower.Is50 ? "WIN >= 1" : $"FLOOR >= {Floors24.Basement}", tower));
    }

    /// <summary>
    /// "never" becomes "0", which as a lone sum must be above 0 and so cannot hold. "12" becomes
    /// "FLOOR &gt;= 12", and other text is read as a condition.
    /// </summary>
    Condition Release(string text) => new(text == "never" ? "0" : uint.TryParse(text, out _) ? $"FLOOR >= {text}" : text, tower);

    void Hold(string what, Condition until)
    {
        switch (what.Split(' '))
        {
            case ["use", var tool]: Goal.HoldUse(Expression.Usable(tool), until); break;
            case ["floor", var floor]: Goal.HoldFloor(Expression.Number(floor), until); break;
            case ["shop", var shop, var row]: Goal.HoldRow(Expression.Number(shop), Expression.Number(row), until); break;
            case ["shop", var shop]:
                // Holds are kept by row, so a whole shop is held by holding each of its rows.
                for (var row = 0; row < Shops.Rows; row++) Goal.HoldRow(Expression.Number(shop), row, until);
                break;
            case ["item", var id]:
                foreach (var item in tower.Things.Where(thing => thing.Kind == EntityKind.Item && thing.Id == Expression.Number(id)))
                    Goal.Hold(item, until);
                break;
            // Whatever matches no form above is taken for an entity's name.
            default: Goal.Hold(Expression.Entity(what, tower), until); break;
        }
    }

    /// <summary>
    /// 'go' is either an entity's name or a cell. A name brings its own floor and cell, which win
    /// over 'floor' and 'cell'; a cell needs 'floor' beside it.
    /// </summary>
    void AddStep(DataNode step)
    {
        var target = step["go"] is { IsScalar: true } name ? Expression.Entity(name.Text, tower) : null;
        var floor = target?.Floor ?? (step["floor"] is { } number ? FloorOf(number) : null);
        var cell = target?.Cell ?? ((step["go"] ?? step["cell"]) is { } at ? CellOf(at) : null);
        if (cell != null && floor == null) throw step.Fault("'floor' is missing");
        // A tool used without a place still needs a floor for its move, so it gets the first one,
        // with no cells.
        var move = step["use"] is { } tool ? new Move(MoveKind.Use, floor ?? tower.Floors[0], cell == null ? [] : [(byte)cell], tool.Int)
            : cell == null ? null : Move.Go(floor!, cell.Value);
        var until = step["until"] is { } condition ? new Condition(condition.Text, tower) : null;
        if (move == null && until == null) throw step.Fault("a step needs 'go', 'use' or 'until'");
        // Without 'after', a step waits for its own floor. If it has none, or one below the first
        // floor, it waits for the same floor as the step before it, so the order of the list
        // matters.
        var after = step["after"]?.Int ?? (floor?.Number >= tower.FirstFloor ? floor.Number : Goal.Steps.LastOrDefault()?.After ?? tower.FirstFloor);
        // IsStep lets this move pass the holds in Goal, which would otherwise keep the route from
        // its target until the step is done.
        Goal.Add(new(after, move == null ? null : move with { IsStep = true }, target, until, $"{step.File}:{step.Line}"));
    }

    FloorModel FloorOf(DataNode number) => tower.Floor(number.Int) ?? throw number.Fault($"there is no floor {number.Text}");

    /// <summary>
    /// Exactly two numbers inside the map are accepted, column first.
    /// </summary>
    static int CellOf(DataNode at) => at.Items is [var x, var y] && FloorPlan.Contains(new(x.Int, y.Int))
        ? Board.Number(new(x.Int, y.Int))
        : throw at.Fault("expected a cell [column, row] of the map");
}
