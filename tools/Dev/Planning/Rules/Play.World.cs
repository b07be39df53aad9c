/*
 * Gathers the changes to world and hero that moves, story commands and chores share. Besides
 * changing the game, they raise the flags that Spread and OnlyGives read: Change marks a floor to
 * be flooded again, storyChanged and zoneChanged ask for more, and narrowed tells that something
 * was lost or a way may be shut. An edit that bypasses them would leave reach out of date. Fights
 * pass through Undergo for their cost and Defeat for their gains.
 */
namespace Youlei.Dev;

// The changes that the rules and the story can make to the world and the hero.
sealed partial class Play
{
    public void Remove(Thing thing)
    {
        if (Game.Exists(thing)) Change(thing.Floor).Remove(thing);
    }

    public void SetActive(Thing thing, bool active)
    {
        if (!Game.Exists(thing) || Game.Shows(thing) == active) return;
        Change(thing.Floor).SetActive(thing, active);
        storyChanged = true;
        // Something that appears can block the way, but matters only on the hero's floor or where
        // it covers cells in reach. Items and stairs do not count.
        narrowed |= active && thing.Kind is not (EntityKind.Item or EntityKind.Stairs)
            && (thing.Floor == Game.Floor || Game[thing.Floor].Footprint(thing).Meets(Game[thing.Floor].Reach));
    }

    public void Shift(Thing thing, int cell)
    {
        if (Game[thing.Floor].CellOf(thing) == cell) return;
        Change(thing.Floor).Move(thing, cell);
        // Flooding cannot take cells away, so a moved thing needs the full recompute.
        zoneChanged = narrowed = true;
    }

    public void RemoveWalls(FloorModel floor, Bits walls)
    {
        if (Game[floor].Walls.Meets(walls)) Change(floor).RemoveWalls(walls);
    }

    public void Reveal(Thing wall)
    {
        MarkMet(wall);
        // A negative slot means that the tower keeps no such counter.
        if (Game.Tower.Slot(wall.Counter) is >= 0 and var slot) Write(slot, Game.Variable(slot) + 1);
    }

    /// <summary>
    /// The door is gone before its block runs. Only in the 50-floor tower, and only if the block
    /// exists, does this count as an event.
    /// </summary>
    public void Open(Thing door)
    {
        Remove(door);
        if (door.Scripted && Game.Tower.Is50 && Show(door.BlockKey + BlockSuffix.Open)) Game.Events++;
    }

    public void Gain(int item, int count)
    {
        Game.AddItem(item, count);
        // Keys change no more than their count. Other items can alter the story, and stay in
        // EverHeld even after Take removes them.
        if (ItemIds.IsKey(item)) return;
        storyChanged = true;
        Game.EverHeld = Game.EverHeld.With(item - ItemIds.First);
        if (Game.Tower.Is50) Awards50.OnItem(Game, item);
        else Awards24.OnItem(Game, item);
    }

    /// <summary>
    /// Changes nothing and gives false when the count is not positive or the hero has too few.
    /// </summary>
    public bool Take(int item, int count)
    {
        if (count <= 0 || Game.Item(item) < count) return false;
        Game.AddItem(item, -count);
        storyChanged |= !ItemIds.IsKey(item);
        narrowed = true;
        return true;
    }

    public void AddLevels(int levels)
    {
        var gain = LevelGain.Found(levels);
        (Game.Level, Game.Hp, Game.Atk, Game.Def) = (Game.Level + levels, Game.Hp + gain.HP, Game.Atk + gain.ATK, Game.Def + gain.DEF);
    }

    /// <summary>Puts the hero on a cell of any floor, or with -1 on the stairs where a flight ends.</summary>
    public void Fly(FloorModel floor, int cell)
    {
        // Flying down ends on the stairs up, flying up on the stairs down: from floor 10 to 7, the
        // hero lands on StairsUp of 7. Without such stairs the flight is refused.
        if (cell < 0) cell = (floor.Number < Game.Floor.Number ? floor.StairsUp : floor.StairsDown)?.Cell ?? -1;
        if (cell < 0) Refuse();
        else Arrive(floor, cell);
    }

    public void Arrive(FloorModel floor, int cell)
    {
        if (Goal.HoldsFloor(Game, floor, move)) Refuse();
        // Must be read before Visited takes in the floor.
        var isFirst = !Game.Visited.Has(floor.Index);
        if (cell == 0 && Game.Tower.Is50 && floor.Number is Floors50.First or Floors50.Lowest) cell = Board.Entrance;
        (Game.Floor, Game.Cell, Game.Visited) = (floor, cell, Game.Visited.With(floor.Index));
        zoneChanged = narrowed = true;
        storyChanged |= isFirst;
        // A new highest floor adds to Progress and any other first visit to Events, never both.
        if (floor.Number > Game.MaxFloor) RaiseMaxFloor(floor.Number);
        else if (isFirst) Game.Events++;
        if (Game.Tower.Is50) Awards50.OnFloor(Game);
        else Awards24.OnFloor(Game);
        Route?.Arrived();
        RunEntryBlocks();
    }

    /// <summary>
    /// Each floor above the old maximum counts once: from 3 to 5, floors 4 and 5 add 2 to Progress.
    /// MaxFloor is raised after the loop because the loop compares with it; a lower floor changes
    /// nothing.
    /// </summary>
    public void RaiseMaxFloor(int floor)
    {
        foreach (var gained in Game.Tower.Floors)
            if (gained.Number > Game.MaxFloor && gained.Number <= floor)
                (Game.Frontier, Game.Progress, storyChanged) = (gained, Game.Progress + 1, true);
        Game.MaxFloor = Math.Max(Game.MaxFloor, floor);
    }

    /// <summary>Applies an effect, or has it taken down; false when the hero does not live through it.</summary>
    public bool Undergo(Effect effect)
    {
        // With a Ledger the effect is only noted, so the hero counts as living through it.
        Ledger?.Add(Game, effect);
        return Ledger != null || effect.Apply(Game) == 0;
    }

    /// <summary>A fight that the hero starts; one that cannot be won does not take place.</summary>
    public bool Fight(Thing monster)
    {
        var fight = Effect.Against(Game, monster, isAmbush: false);
        // A negative cost means a fight that cannot be won, and a cost equal to Hp would kill:
        // with 100 Hp, 99 is accepted and 100 is not. With a Ledger this test is left out.
        if (Ledger == null && fight.Cost(Game) is var cost && (cost < 0 || cost >= Game.Hp)) return false;
        Route?.Fought(monster);
        Undergo(fight);
        Defeat(monster);
        return true;
    }

    /// <summary>
    /// Unlike Fight, this cannot be declined. If the hero falls, the monster's Win block carries
    /// the story on, but only if the monster could be beaten at some cost and the block exists;
    /// otherwise the game is over.
    /// </summary>
    public void FightForced(Thing monster)
    {
        var ambush = Effect.Against(Game, monster, isAmbush: true);
        var canHurt = ambush.Cost(Game) >= 0;
        if (Undergo(ambush))
        {
            Defeat(monster);
            return;
        }
        Game.Hp = 0;
        if (!canHurt || !Show(monster.Name + BlockSuffix.Win)) Game.Ending = Ending.Over;
    }

    public void Defeat(Thing monster)
    {
        var (stats, is50) = (Combat.StatsOf(Game, monster), Game.Tower.Is50);
        Game.Exp += stats.Exp;
        // The coin doubles the gold: 15 becomes 30.
        Game.Gold += is50 && Game.Item(Items50.LuckyCoin) > 0 ? 2 * stats.Gold : stats.Gold;
        if (is50) Awards50.OnKill(Game, monster);
        else Awards24.OnKill(Game, monster);
        if (monster.Listed || monster.Scripted) MarkMet(monster);
        storyChanged |= monster.Listed;
        // A Die block replaces the removal and the AfterDie block, so what becomes of the monster
        // is left to it.
        if (monster.Scripted && Show(monster.BlockKey + BlockSuffix.Die)) return;
        Remove(monster);
        if (monster.Scripted) Show(monster.BlockKey + BlockSuffix.AfterDie);
    }

    /// <summary>Runs the block of the character or trigger under the hero's nose or feet.</summary>
    void Meet(Thing speaker)
    {
        // Fingerprints before and after tell whether the meeting did anything; only then is the
        // speaker marked as met.
        var before = Fingerprint();
        Speaker = speaker;
        Show(speaker.Name);
        // Windows put off by the block are answered here, while Speaker is still set, because
        // Shops.Visit reads it.
        Finish();
        Speaker = null;
        if (Fingerprint() != before) MarkMet(speaker);
    }

    ulong Fingerprint() => Game.Hash + (ulong)Game.Hp + (ulong)Game.Spent;

    /// <summary>
    /// Edits that can open a way go through here; MarkMet calls Game.Edit directly, so being met
    /// does not by itself ask for a new flood.
    /// </summary>
    FloorState Change(FloorModel floor)
    {
        changedFloors = changedFloors.With(floor.Index);
        return Game.Edit(floor);
    }

    void MarkMet(Thing thing)
    {
        // Keeps a repeated meeting from counting as another event.
        if (Game.Met(thing)) return;
        var floor = Game.Edit(thing.Floor);
        floor.Met = floor.Met.With(thing.Index);
        if (thing.Speaks || thing.Scripted) Game.Events++;
    }
}
