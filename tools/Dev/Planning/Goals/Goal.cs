namespace Youlei.Dev;

/// <summary>Something to do once the climb has come to a floor and before it goes on.</summary>
/// <param name="Move">The move to make, or null when only <paramref name="Until"/> is to come true.</param>
/// <param name="Target">The entity that the move meets; it is left alone until then.</param>
sealed record Step(int After, Move? Move, Thing? Target, Condition? Until, string Text);

/// <summary>What a route must do and must leave alone. It is filled in before the search and only read during it.</summary>
sealed class Goal(Tower tower)
{
    readonly Condition?[] heldThings = new Condition?[tower.Things.Length];
    readonly int[] lastStepAt = new int[tower.Things.Length];
    readonly Dictionary<int, Condition> heldUses = [], heldFloors = [];
    readonly Dictionary<(int Shop, int Row), Condition> heldRows = [];
    readonly List<Step> steps = [];
    readonly List<(int Id, Condition Earned)> endAwards = AchievementGoals.EarnedAtEnd(tower);

    public Tower Tower => tower;
    public int MagicRate { get; set; } = 100;

    /// <summary>The floor at which the route ends instead of at a win.</summary>
    public int? LastFloor { get; set; }

    public Expression? Maximize { get; set; }

    /// <summary>True after every move.</summary>
    public List<Condition> Keeps { get; } = [];

    /// <summary>True when the route ends.</summary>
    public List<Condition> Ends { get; } = [];

    /// <summary>Parts of answers' texts.</summary>
    public List<string> Preferred { get; } = [];
    public List<string> Avoided { get; } = [];

    public Bits WantedAwards { get; set; }

    /// <summary>The wanted achievements that are earned by doing something at just the right figures.</summary>
    public Bits Stunts { get; set; }

    public IReadOnlyList<Step> Steps => steps;
    public bool HasLimits => Keeps.Count > 0;
    public bool HoldsAFloor => heldFloors.Count > 0;

    public void Hold(Thing thing, Condition until) => heldThings[thing.Serial] = until;

    public void HoldUse(int item, Condition until) => heldUses[item] = until;

    public void HoldFloor(int floor, Condition until) => heldFloors[floor] = until;

    public void HoldRow(int shop, int row, Condition until) => heldRows[(shop, row)] = until;

    public void Add(Step step)
    {
        steps.Add(step);
        if (step.Target != null) lastStepAt[step.Target.Serial] = steps.Count;
    }

    /// <summary>The step that must be taken before the climb goes on.</summary>
    public Step? Due(GameState game) => game.Steps < steps.Count && game.Reached(steps[game.Steps].After) ? steps[game.Steps] : null;

    /// <param name="ledger">Takes over the conditions that turn on figures, which its game does not have.</param>
    public bool Holds(GameState game, Thing thing, Move? move = null, Ledger? ledger = null) =>
        move?.IsStep != true && (game.Steps < lastStepAt[thing.Serial] || !Passes(heldThings[thing.Serial], game, ledger?.Before));

    public bool HoldsFloor(GameState game, FloorModel floor, Move move)
    {
        if (move.IsStep) return false;
        if (heldFloors.GetValueOrDefault(floor.Number)?.Holds(game) == false) return true;
        return floor.Number > game.MaxFloor && Due(game) != null && !Awaits(game, floor);
    }

    public bool HoldsUse(GameState game, int item, Move? move = null, Ledger? ledger = null)
    {
        if (move?.IsStep == true) return false;
        if (!Passes(heldUses.GetValueOrDefault(item), game, ledger?.Before)) return true;
        var keptForSteps = steps.Skip(game.Steps).Count(step => step.Move is { Kind: MoveKind.Use } use && use.Id == item);
        return keptForSteps > 0 && game.Item(item) <= keptForSteps;
    }

    public bool HoldsRow(GameState game, int shop, int row) => heldRows.GetValueOrDefault((shop, row))?.Holds(game) == false;

    public bool Rejects(IReadOnlyList<string> options, int taken) =>
        Avoided.Exists(options[taken].Contains)
        || !Preferred.Exists(options[taken].Contains) && options.Any(option => Preferred.Exists(option.Contains));

    public bool Allows(GameState game)
    {
        foreach (var keep in Keeps)
            if (!keep.Holds(game)) return false;
        return true;
    }

    /// <summary>Ticks off the steps that a move has taken; true when that, or the climb, may have released something held.</summary>
    public bool Advance(GameState game, GameState before, Move move, Ledger? ledger)
    {
        var made = move.IsStep && (game.Hash != before.Hash || game.Hp != before.Hp || Due(before)?.Target == null);
        while ((made ? Due(before) : Due(game)) is { } step)
        {
            var needsNoMove = step.Move == null || step.Target != null && !game.Exists(step.Target);
            if (!made && !needsNoMove || !Passes(step.Until, game, ledger?.After)) break;
            (game.Steps, game.Progress, made) = (game.Steps + 1, game.Progress + 1, false);
        }
        return game.Steps != before.Steps || game.Awards != before.Awards && HasLimits;
    }

    public void GrantAtEnd(GameState game, bool onlyWanted = false)
    {
        if (tower.Is50 ? game.WinType < 0 : game.MaxFloor < Floors24.Basement) return;
        foreach (var (id, earned) in endAwards) Awards.Grant(game, id, (!onlyWanted || WantedAwards.Has(id)) && earned.Holds(game));
    }

    public bool IsFinished(GameState game) => game.Ending == Ending.Win || LastFloor is { } last && game.Reached(last);

    /// <summary>0 when a finished game is all that was asked for; each miss adds up to 1.</summary>
    public double Shortfall(GameState game) =>
        steps.Count - game.Steps + Ends.Sum(end => end.Shortfall(game) is > 0 and var miss ? Math.Min(1, 0.1 + (double)miss / end.Scale) : 0);

    /// <summary>How many of a finished game's misses no better figures could mend.</summary>
    public int StoryMisses(GameState game) => steps.Count - game.Steps + Ends.Count(end => !end.IsAboutFigures && !end.Holds(game));

    /// <summary>Greater is better.</summary>
    public (bool IsFinished, int Story, double Figures, double Aim) Merit(GameState game) => IsFinished(game)
        ? (true, -StoryMisses(game), -Shortfall(game), Maximize?.Of(game) ?? game.Hp)
        : (false, game.Progress, 0, 0);

    static bool Passes(Condition? condition, GameState game, List<Condition>? deferred)
    {
        if (condition is not { IsAboutFigures: true } || deferred == null) return condition?.Holds(game) != false;
        deferred.Add(condition);
        return true;
    }

    // A step on a floor not yet reached is taken on the way up to it.
    bool Awaits(GameState game, FloorModel floor) => Due(game)?.Move?.Floor.Number >= floor.Number;
}
