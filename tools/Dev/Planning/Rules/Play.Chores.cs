/*
 * Brings the hero's surroundings to rest after an act. Settle lets the story run out, then
 * DoChores repeats Spread, Harvest and DoChore until a round finds no floor left to look at. The
 * world-changing methods raise changedFloors, storyChanged and zoneChanged; Spread reads them to
 * decide how much to work out again, then clears them. What DoChore would meet is first played on
 * a spare Play over a copy of the game, and is done for real only when OnlyGives finds no cost in
 * the result.
 */
namespace Youlei.Dev;

// After every act the zone is brought up to date and the hero does all that is no decision: picks up what lies in reach,
// and meets the characters, triggers and unlocked doors that only give.
sealed partial class Play
{
    // A character that counts the visits would otherwise be talked to for ever.
    const int MostTalks = 3;

    /// <summary>
    /// What DoChore has met since the last Settle. Duplicates are kept on purpose, as they are
    /// counted against MostTalks.
    /// </summary>
    readonly List<Thing> talks = [];
    /// <summary>
    /// Reused by each Trial, so a trial's result must be read before the next one starts. A trial
    /// that needs a trial of its own has its own spare.
    /// </summary>
    Play? spare;
    /// <summary>
    /// Floors edited through Change since the last Spread.
    /// </summary>
    Bits changedFloors;
    /// <summary>
    /// The first has Spread look again at every visited floor; both have the zone computed afresh
    /// instead of grown.
    /// </summary>
    bool storyChanged, zoneChanged;

    // The act took something from the hero or may have shut a way.
    bool narrowed;

    /// <summary>
    /// Set only while Peek runs, so that paths are looked up on the floor asked about and not on
    /// the hero's.
    /// </summary>
    FloorModel? askedFloor;

    /// <summary>The floor on which a block's paths are looked up.</summary>
    public FloorModel Stage => askedFloor ?? Game.Floor;

    /// <summary>Whether meeting a character or trigger is known to change nothing.</summary>
    public bool IsIdle(GameState game, FloorModel floor, string block) => Peek(game, floor, block) == Promise.Nothing;

    /// <summary>
    /// Lends this Play to the memo: the given game and floor are swapped in for the question, and
    /// the game being played is put back afterwards.
    /// </summary>
    public Promise Peek(GameState game, FloorModel floor, string block)
    {
        (var playing, Game, askedFloor) = (Game, game, floor);
        var promise = memo.Peek(block, this);
        (Game, askedFloor) = (playing, null);
        return promise;
    }

    /// <summary>
    /// Finish comes before the Ledger's balance, so that effects still pending are in it. The
    /// chores come last, as they judge by the balanced game.
    /// </summary>
    void Settle()
    {
        talks.Clear();
        Finish();
        Ledger?.Balance(Game);
        // Makes Order (0, 0), so a shop that opens during a chore is left without a purchase or a
        // question.
        isChore = true;
        DoChores();
        isChore = false;
    }

    /// <summary>
    /// A floor leaves a set only when a look at it finds nothing, and Spread puts it back into both
    /// when it changes. Items go first: as long as a floor is unharvested, no character is met, so
    /// trials start from the richest state.
    /// </summary>
    void DoChores()
    {
        Bits unharvested = default, unvisited = default;
        for (; !Halted; Finish())
        {
            if (Game.Tower.Is50 && Ledger == null) Awards50.OnGold(Game);
            var grown = Spread();
            (unharvested, unvisited) = ((unharvested | grown) & Game.Zone, (unvisited | grown) & Game.Zone);
            if (unharvested.Any)
            {
                if (!Harvest(Game.Tower.Floors[Nearest(unharvested)])) unharvested = unharvested.With(Nearest(unharvested), false);
            }
            else if (!unvisited.Any) return;
            else if (!DoChore(Game.Tower.Floors[Nearest(unvisited)])) unvisited = unvisited.With(Nearest(unvisited), false);
        }
    }

    /// <summary>
    /// The hero's own floor saves a change of floor; otherwise the first of the set will do. The
    /// set must not be empty.
    /// </summary>
    int Nearest(Bits floors) => floors.Has(Game.Floor.Index) ? Game.Floor.Index : floors.First;

    /// <summary>Brings the zone up to date, and gives the floors on which something new may be in reach.</summary>
    Bits Spread()
    {
        // A change in the story can wake or still a trigger on a floor that was not itself edited.
        var changed = storyChanged ? Game.Visited : changedFloors;
        // Triggers come before reach, because a change in them sets zoneChanged, which decides
        // between flooding and a full recompute below.
        foreach (var index in changed)
            if (Game[index].Active.Meets(Game.Tower.Floors[index].StepTriggers)) RefreshTriggers(Game.Tower.Floors[index]);
        zoneChanged |= storyChanged || changedFloors.Any && Game.Here.Reach.Count == 1;
        // Flooding starts from the old reach and can only add cells. A change that may shut a way
        // must therefore set zoneChanged or storyChanged, which skips this loop.
        foreach (var index in zoneChanged ? default : changed & Game.Zone)
        {
            var floor = Game[index];
            var reach = Board.Flood(floor.Reach, floor.Open(Game.Shielded));
            if (reach == floor.Reach) continue;
            // Newly touched stairs may lead to floors outside the zone, which a flood of one floor
            // cannot find.
            zoneChanged |= (Board.Beside(reach) & floor.Stairs) != (Board.Beside(floor.Reach) & floor.Stairs);
            Game.Edit(floor.Model).Reach = reach;
        }
        if (zoneChanged)
        {
            // The old reaches are kept so that only floors whose reach really differs are
            // reported, and DoChores does not search the others again.
            Span<Bits> before = stackalloc Bits[Game.Tower.Floors.Length];
            foreach (var index in Game.Zone) before[index] = Game[index].Reach;
            Zone.Recompute(Game);
            foreach (var index in Game.Zone)
                if (before[index] != Game[index].Reach) changed = changed.With(index);
        }
        (changedFloors, storyChanged, zoneChanged) = (default, false, false);
        return changed;
    }

    /// <summary>
    /// A step trigger stays live if the goal holds it or if stepping on it would do something. The
    /// cheap Peek is asked first, and the trial is played only when that leaves doubt.
    /// </summary>
    void RefreshTriggers(FloorModel model)
    {
        Bits live = default;
        foreach (var index in Game[model].Active & model.StepTriggers)
        {
            var trigger = model.Things[index];
            if (Goal.Holds(Game, trigger) || !IsIdle(Game, model, trigger.Name) && Stirs(trigger)) live = live.With(index);
        }
        // Leaving here when nothing differs spares an edit and a recompute of the zone.
        if (live == (Game[model].Live & Game[model].Active)) return;
        Game.Edit(model).SetLive(live);
        zoneChanged = true;
    }

    /// <summary>
    /// Plays the trigger's block on a trial. A halt, a question or a changed fingerprint each count
    /// as stirring.
    /// </summary>
    bool Stirs(Thing trigger)
    {
        var trial = Trial();
        trial.Game.Floor = trigger.Floor;
        // Taken after the floor is set, so that being put there does not count as a change.
        var before = trial.Fingerprint();
        trial.Show(trigger.Name);
        trial.Finish();
        return trial.Halted || trial.questions.Count > 0 || trial.Fingerprint() != before;
    }

    /// <summary>
    /// The spare gets neither Route nor Ledger, so a trial writes no clicks and its effects are
    /// applied at once. isChore is set after Begin, which clears it.
    /// </summary>
    Play Trial()
    {
        spare ??= new(Goal, memo);
        spare.Begin(Game.Copy(), Opening(Game));
        spare.isChore = true;
        return spare;
    }

    /// <summary>Picks up the items next to a floor's reach; false when there were none to take.</summary>
    bool Harvest(FloorModel model)
    {
        var floor = Game[model];
        var took = false;
        // Unsafe cells and stairs are left out, since stepping there can hurt the hero or take him
        // to another floor. A pinned hero picks up nothing.
        foreach (var cell in Zone.IsPinned(Game) ? default : (Board.Beside(floor.Reach) & floor.Items) - floor.Unsafe(Game.Shielded) - floor.Stairs)
        {
            var item = Game[model].Top(cell)!;
            // Items among the model's chores are left to DoChore, which tries them out first.
            // HolyWater spends the doubling boon, so when to take it is a decision.
            if (model.Chores.Has(item.Index) || item.Id == Items24.HolyWater || !Wants(item)) continue;
            Enter(model, cell);
            Finish();
            took = true;
            // A changed story can alter what is held or in reach, so the remaining cells wait for
            // the next Spread.
            if (storyChanged || Halted) break;
        }
        return took;
    }

    /// <summary>
    /// Without limits, whatever is not held is wanted. Ids above RedKey have their whole pickup
    /// played on a trial; for the others it is enough to add the bonuses, ask the goal and take
    /// them off again, so the two AddBonuses calls must cancel out exactly.
    /// </summary>
    bool Wants(Thing item)
    {
        if (Goal.Holds(Game, item)) return false;
        if (!Goal.HasLimits) return true;
        if (item.Id > Items.RedKey) return TryOut(item) is { } after && Goal.Allows(after.Game);
        AddBonuses(item, item.Count);
        var allowed = Goal.Allows(Game);
        AddBonuses(item, -item.Count);
        return allowed;
    }

    /// <summary>Meets one thing next to a floor's reach that only gives; false when there is none.</summary>
    bool DoChore(FloorModel model)
    {
        var floor = Game[model];
        // Cells that the hero can bump into from where he can stand, but not yet stand on.
        var touched = Zone.IsPinned(Game) ? default : Board.Beside(floor.Reach) - floor.Reach - floor.Walls;
        foreach (var index in floor.Active & model.Chores)
        {
            var thing = model.Things[index];
            if (!touched.Has(floor.CellOf(thing)) || Goal.Holds(Game, thing)) continue;
            // A hidden wall is done once met, and a door is idle until it can be opened. A
            // character or trigger is worth a trial only while its promise is unknown, and no more
            // after its third meeting within one Settle.
            var isIdle = thing.Kind switch
            {
                EntityKind.HiddenWall => floor.Met.Has(index),
                EntityKind.Door => !Opens(Game, thing),
                EntityKind.Item => false,
                _ => Peek(Game, model, thing.Name) != Promise.Unknown || talks.Count(talk => talk == thing) == MostTalks,
            };
            // The trial comes after the cheap tests because it copies the game.
            if (isIdle || TryOut(thing) is not { } trial || !OnlyGives(trial)) continue;
            talks.Add(thing);
            Enter(model, floor.CellOf(thing));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Null when the meeting was refused or ended the game. The result lives in the spare, so the
    /// next trial overwrites it.
    /// </summary>
    Play? TryOut(Thing thing)
    {
        var trial = Trial();
        trial.Enter(thing.Floor, Game[thing.Floor].CellOf(thing));
        trial.Finish();
        return trial.Halted ? null : trial;
    }

    /// <summary>
    /// Compares the trial's game with the present one. A character who gives 50 Hp for 10 Gold is
    /// turned down, because Gold is lower; a lost key shows in narrowed instead.
    /// </summary>
    bool OnlyGives(Play trial)
    {
        var after = trial.Game;
        if (trial.narrowed || trial.questions.Count > 0 || after.Spent != Game.Spent || !Goal.Allows(after)) return false;
        if (after.Hp < Game.Hp || after.Atk < Game.Atk || after.Def < Game.Def || after.Gold < Game.Gold || after.Exp < Game.Exp) return false;
        // A trial that leaves the hero on a trigger that would still do something has not shown
        // the whole outcome.
        var trigger = after.Here.On(after.Cell, after.Floor.StepTriggers);
        if (trigger != null && !trial.IsIdle(after, after.Floor, trigger.Name) && trial.Stirs(trigger)) return false;
        // A meeting that changes nothing would only be repeated.
        if (trial.Fingerprint() == Fingerprint()) return false;
        return !after.Tower.Is50 || after.Shielded || Combat.StepCost(after.Here, after.Cell, after.Hp) <= 0;
    }
}
