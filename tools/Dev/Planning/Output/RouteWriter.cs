/*
 * Collects a driver script while a Play runs, starting from the line that opens the game. Steps
 * gather in walk and speech is only flagged, so both must be flushed before a later action is
 * written: FinishWalk turns the steps into taps, and ReadDialog adds one read. Travel follows the
 * legs found by Journey and carries them out in the game as it writes them.
 */
namespace Youlei.Dev;

/// <summary>Writes down, as lines of a driver script, what a <see cref="Play"/> does, and makes the journeys that the search skips.</summary>
sealed class RouteWriter(Play play)
{
    const double SecondsPerLine = 0.35, SecondsPerBlow = 0.1, SafeMinutes = 50, LongestBattleWatched = 60;

    /// <summary>
    /// The cells from the hero's own to the last one walked to, not yet written as taps.
    /// </summary>
    readonly List<int> walk = [];
    bool unread, arrived, isOpening = true, showsBattles = !play.Goal.Tower.Is50;

    public List<string> Lines { get; } = [$"new {play.Goal.Tower.Content.Number} {play.Goal.Tower.Mode}"];
    public HashSet<string> BlocksRun { get; } = [];
    public SortedSet<string> Warnings { get; } = new(StringComparer.Ordinal);

    double BattleSeconds { get; set; }
    GameState Game => play.Game;

    public void Warn(string warning) => Warnings.Add(warning);

    /// <summary>The story is about to look at the play clock.</summary>
    public void NoteClock()
    {
        // Expect lines take no time in this estimate. With no battles, 9000 other lines make 3150
        // seconds, or 52.5 minutes, which is over the limit.
        var minutes = (Lines.Count(line => !line.StartsWith("expect")) * SecondsPerLine + BattleSeconds) / 60;
        if (minutes > SafeMinutes) Warn($"the route takes about {minutes:0} minutes to the hidden level, which closes after an hour");
    }

    public void Ran(string block) => BlocksRun.Add(block);

    public void Said()
    {
        // The taps that led to the speech must stand before the line that reads it.
        FinishWalk();
        unread = true;
    }

    public void Arrived() => arrived = true;

    /// <summary>The driver's <c>new</c> has read the opening.</summary>
    public void Started() => (unread, isOpening) = (false, false);

    public void Fought(Thing monster)
    {
        var stats = Combat.StatsOf(Game, monster);
        // Counts two blows a turn at a tenth of a second each: 300 turns take 60 seconds and are
        // still watched, 301 are not.
        var seconds = 2 * SecondsPerBlow * Damage.Forecast(Game.Atk, Game.Def, stats.Hp, stats.Atk, stats.Def, false, 0).NeedTurn;
        if (showsBattles && seconds > LongestBattleWatched)
        {
            // The last line is the tap that starts this fight.
            Lines.InsertRange(Lines.Count - 1, Buttons.BattleScreenOff.Select(control => $"click {control}"));
            // From here on battles add nothing to the time, starting with this one.
            showsBattles = false;
        }
        if (showsBattles) BattleSeconds += seconds;
    }

    /// <summary>Reads what has been said, and checks the game after a floor change.</summary>
    public void Read()
    {
        ReadDialog();
        // The checks come after the read, and are left out once the game has ended.
        if (arrived && Game.Ending == Ending.None) Lines.AddRange([$"expect floor == {Game.Floor.Number}", $"expect HP == {Game.Hp}"]);
        arrived = false;
    }

    public void Click(string control)
    {
        FinishWalk();
        // A click during the opening drops the pending read, because the opening has been read
        // already.
        if (isOpening) Started();
        ReadDialog();
        Lines.Add($"click {control}");
    }

    public void Tap(int cell)
    {
        WalkTo(cell);
        FinishWalk();
    }

    public void OpenQuickShop(int shop)
    {
        FinishWalk();
        // Skips back over the purchases and the leaving to the line that opened the shop. If that
        // was this same shop and it has just been left, removing the last click keeps it open for
        // further purchases.
        var opened = Lines.FindLastIndex(line => !line.StartsWith("click @Button_") && line != $"click {Buttons.Leave}");
        if (Lines[^1] == $"click {Buttons.Leave}" && Lines[opened] == $"click @Shop{shop}_Button")
        {
            Lines.RemoveAt(Lines.Count - 1);
            return;
        }
        Click(Buttons.QuickShop);
        Click($"@Shop{shop}_Button");
    }

    public void LeaveShop() => Click(Buttons.Leave);

    public void Fly(FloorModel floor)
    {
        Click(Buttons.Fly);
        Click($"@Floor_{floor.Number}");
        Click($"@Floor_{floor.Number}");
    }

    public void Travel(FloorModel floor, int cell)
    {
        // The whole journey is found before its first leg changes the game.
        foreach (var leg in Journey.To(Game, floor, cell))
        {
            if (leg.Kind == LegKind.Flight) Fly(leg.Floor);
            else WalkTo(leg.Kind == LegKind.Stairs ? leg.Via : leg.Cell);
            if (leg.Kind != LegKind.Walk)
            {
                // Taps are planned on the floor where the hero stands, so they must be written
                // before Arrive moves him to another.
                FinishWalk();
                play.InPassing(() => play.Arrive(leg.Floor, leg.Cell));
                continue;
            }
            Game.Cell = leg.Cell;
            // A walk stops on a trigger, so the steps so far become taps before its block is
            // shown.
            if (Game.Here.On(leg.Cell, leg.Floor.StepTriggers) is not { } trigger) continue;
            FinishWalk();
            play.InPassing(() => play.Show(trigger.Name));
        }
    }

    void ReadDialog()
    {
        if (unread) Lines.Add("read");
        unread = false;
    }

    void WalkTo(int cell)
    {
        // TapPlanner expects a walk to begin at the hero's own cell.
        if (walk.Count == 0) walk.Add(Game.Cell);
        walk.Add(cell);
    }

    void FinishWalk()
    {
        Lines.AddRange(TapPlanner.Taps(Game.Here, Game.Shielded, walk).Select(Board.CellAt).Select(cell => $"tap {cell.X} {cell.Y}"));
        walk.Clear();
    }
}
