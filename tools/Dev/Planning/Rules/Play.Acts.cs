/*
 * Carries out one act of the hero on a cell and the world changes that the story asks for. Enter
 * brings him next to the cell and then hands over by what lies on top: Attack, Unlock, Meet,
 * Reveal, or PickUp and EndStep. Changes to things and walls go through Change, which notes the
 * floor, and storyChanged, zoneChanged and narrowed gather what kind of change took place. Hero
 * figures altered by fights and hurts go through Undergo, which either applies an effect or enters
 * it in the Ledger. A block run on the way may halt the play or move the hero, so the steps check
 * again before going on.
 */
namespace Youlei.Dev;

// What happens when the hero meets a cell, and the changes that the story can make to the world.
sealed partial class Play
{
    public void Remove(Thing thing)
    {
        if (Game.Exists(thing)) Change(thing.Floor).Remove(thing);
    }

    /// <summary>
    /// A thing that has been removed cannot be shown again, and asking for the state it already has
    /// sets no flags.
    /// </summary>
    public void SetActive(Thing thing, bool active)
    {
        if (!Game.Exists(thing) || Game.Shows(thing) == active) return;
        Change(thing.Floor).SetActive(thing, active);
        storyChanged = true;
        // Only something appearing can bar the way, and items and stairs do not count. On another
        // floor it matters only if its footprint meets the part within reach.
        narrowed |= active && thing.Kind is not (EntityKind.Item or EntityKind.Stairs)
            && (thing.Floor == Game.Floor || Game[thing.Floor].Footprint(thing).Meets(Game[thing.Floor].Reach));
    }

    public void Shift(Thing thing, int cell)
    {
        if (Game[thing.Floor].CellOf(thing) == cell) return;
        Change(thing.Floor).Move(thing, cell);
        // The thing may now stand in the way at its new cell, so this counts as narrowing as well.
        zoneChanged = narrowed = true;
    }

    public void RemoveWalls(FloorModel floor, Bits walls)
    {
        if (Game[floor].Walls.Meets(walls)) Change(floor).RemoveWalls(walls);
    }

    public void Reveal(Thing wall)
    {
        MarkMet(wall);
        // A negative slot means that no counter goes with this wall. Enter reveals only walls not
        // yet met, so a second bump does not count again.
        if (Game.Tower.Slot(wall.Counter) is >= 0 and var slot) Write(slot, Game.Variable(slot) + 1);
    }

    public void Open(Thing door)
    {
        // The door goes before its block runs, so the block finds the way already open.
        Remove(door);
        if (door.Scripted && Game.Tower.Is50 && Show(door.BlockKey + BlockSuffix.Open)) Game.Events++;
    }

    public void Gain(int item, int count)
    {
        // Added first because the award checks below look at what is held.
        Game.AddItem(item, count);
        // Keys stop here: they touch neither storyChanged nor EverHeld, and earn nothing.
        if (ItemIds.IsKey(item)) return;
        storyChanged = true;
        Game.EverHeld = Game.EverHeld.With(item - ItemIds.First);
        if (Game.Tower.Is50) Awards50.OnItem(Game, item);
        else Awards24.OnItem(Game, item);
    }

    /// <summary>
    /// Takes all of the count or nothing; a count of 0 or less is turned down too. Any success
    /// narrows, since what was spent may have been the means to go somewhere.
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
        // Flying from floor 10 to 7 lands on the stairs up of 7, and from 7 to 10 on the stairs
        // down of 10. Without such stairs the cell stays -1 and the flight is refused.
        if (cell < 0) cell = (floor.Number < Game.Floor.Number ? floor.StairsUp : floor.StairsDown)?.Cell ?? -1;
        if (cell < 0) Refuse();
        else Arrive(floor, cell);
    }

    public void Arrive(FloorModel floor, int cell)
    {
        if (Goal.HoldsFloor(Game, floor, move)) Refuse();
        // Must be read before Visited gains the floor in the next statement. That statement also
        // puts an arrival at cell 0 of floor 1 or -10 of the 50-floor tower on cell 5.
        var isFirst = !Game.Visited.Has(floor.Index);
        (Game.Floor, Game.Cell, Game.Visited) = (floor, cell == 0 && floor.Number is 1 or -10 && Game.Tower.Is50 ? 5 : cell, Game.Visited.With(floor.Index));
        zoneChanged = narrowed = true;
        storyChanged |= isFirst;
        // A first visit counts once: as Progress when it raises the highest floor, otherwise as an
        // event.
        if (floor.Number > Game.MaxFloor) RaiseMaxFloor(floor.Number);
        else if (isFirst) Game.Events++;
        if (Game.Tower.Is50) Awards50.OnFloor(Game);
        else Awards24.OnFloor(Game);
        Route?.Arrived();
        // Comes last, so the blocks find the hero in place and the floor already visited.
        RunEntryBlocks();
    }

    public void RaiseMaxFloor(int floor)
    {
        // Floors passed over count too: going from 3 to 6 adds one Progress for each floor of the
        // tower numbered 4 to 6. MaxFloor is raised only after the loop, which compares with the
        // old value.
        foreach (var gained in Game.Tower.Floors)
            if (gained.Number > Game.MaxFloor && gained.Number <= floor) (Game.Frontier, Game.Progress, storyChanged) = (gained, Game.Progress + 1, true);
        Game.MaxFloor = Math.Max(Game.MaxFloor, floor);
    }

    /// <summary>Applies an effect, or has it taken down; false when the hero does not live through it.</summary>
    public bool Undergo(Effect effect)
    {
        // With a Ledger the effect is only noted and the answer is true, so callers go on as if
        // the hero lived. Without one, Apply gives 0 when he survives.
        Ledger?.Add(Game, effect);
        return Ledger != null || effect.Apply(Game) == 0;
    }

    /// <summary>A fight that the hero starts; one that cannot be won does not take place.</summary>
    public bool Fight(Thing monster)
    {
        var fight = Effect.Against(Game, monster, isAmbush: false);
        // The hero must keep at least one hit point: with 100, a cost of 99 is fought and 100 is
        // not. With a Ledger this test is left out, as the figures are not settled yet.
        if (Ledger == null && fight.Cost(Game) is var cost && (cost < 0 || cost >= Game.Hp)) return false;
        Route?.Fought(monster);
        Undergo(fight);
        Defeat(monster);
        return true;
    }

    public void FightForced(Thing monster)
    {
        var ambush = Effect.Against(Game, monster, isAmbush: true);
        // Asked before Undergo changes the hero's figures.
        var canHurt = ambush.Cost(Game) >= 0;
        if (Undergo(ambush))
        {
            Defeat(monster);
            return;
        }
        // Apply leaves a beaten hero one hit point, so the loss is set here. The story's block for
        // the monster's win may carry on from it, but only if the monster could have been hurt;
        // otherwise the game is over.
        Game.Hp = 0;
        if (!canHurt || !Show(monster.Name + BlockSuffix.Win)) Game.Ending = Ending.Over;
    }

    public void Defeat(Thing monster)
    {
        // Figures come from StatsOf, so a promoted monster pays its raised experience and gold.
        var (stats, is50) = (Combat.StatsOf(Game, monster), Game.Tower.Is50);
        Game.Exp += stats.Exp;
        Game.Gold += is50 && Game.Item(Items50.LuckyCoin) > 0 ? 2 * stats.Gold : stats.Gold;
        if (is50) Awards50.OnKill(Game, monster);
        else Awards24.OnKill(Game, monster);
        // Doors locked by kills look at Met, so a listed monster must be marked even when its
        // block takes over below.
        if (monster.Listed || monster.Scripted) MarkMet(monster);
        storyChanged |= monster.Listed;
        // When Show answers true for this block, the removal and the block for after the death are
        // left out, and the monster's fate is up to the story.
        if (monster.Scripted && Show(monster.BlockKey + BlockSuffix.Die)) return;
        Remove(monster);
        if (monster.Scripted) Show(monster.BlockKey + BlockSuffix.AfterDie);
    }

    /// <summary>Runs the block of the character or trigger under the hero's nose or feet.</summary>
    void Meet(Thing speaker)
    {
        // Only a meeting that changes something counts as met. Fingerprint adds hit points and
        // Spent to the hash, so that a change in those alone is noticed as well.
        var before = Fingerprint();
        Speaker = speaker;
        Show(speaker.Name);
        Finish();
        Speaker = null;
        if (Fingerprint() != before) MarkMet(speaker);
    }

    ulong Fingerprint() => Game.Hash + (ulong)Game.Hp + (ulong)Game.Spent;

    FloorState Change(FloorModel floor)
    {
        changedFloors = changedFloors.With(floor.Index);
        return Game.Edit(floor);
    }

    /// <summary>
    /// Uses Game.Edit and not Change, so being met does not list the floor as changed. The early
    /// return keeps a thing from counting as an event twice.
    /// </summary>
    void MarkMet(Thing thing)
    {
        if (Game.Met(thing)) return;
        var floor = Game.Edit(thing.Floor);
        floor.Met = floor.Met.With(thing.Index);
        if (thing.Speaks || thing.Scripted) Game.Events++;
    }

    /// <summary>Goes up to a cell and bumps into it, digs through it or steps onto it.</summary>
    void Enter(FloorModel model, int cell)
    {
        var floor = Game[model];
        // A wall hides whatever lies in its cell, so nothing is on top until it is dug away.
        var top = floor.Walls.Has(cell) ? null : floor.Top(cell);
        if (top != null && Goal.Holds(Game, top, move, Ledger)) Refuse();
        Stand(model, floor.Walls.Has(cell) ? BestForDigging(floor, cell) : Board.Beside(cell));
        if (Halted) return;
        if (floor.Walls.Has(cell))
        {
            Tools.Use(this, model.Embers.Has(cell) ? Items50.IceBadge : Items50.Pickaxe);
            return;
        }
        Route?.Tap(cell);
        switch (top?.Kind)
        {
            case EntityKind.Monster: Attack(top); break;
            case EntityKind.Door: Unlock(top); break;
            case EntityKind.Npc or EntityKind.BumpTrigger: Meet(top); break;
            case EntityKind.HiddenWall:
                if (!Game.Met(top)) Reveal(top);
                break;
            // Bare floor, items, stairs and step triggers are walked onto; an item is taken before
            // the step ends.
            default:
                if (top?.Kind == EntityKind.Item) PickUp(top);
                EndStep(cell);
                break;
        }
    }

    /// <summary>
    /// Picks the reachable neighbour of the wall that itself has the most brick walls beside it:
    /// one with 3 beats one with 1, and a tie keeps the first. The result is empty when no
    /// neighbour can be reached.
    /// </summary>
    static Bits BestForDigging(FloorState floor, int wall)
    {
        var (best, most) = (default(Bits), 0);
        foreach (var stand in Board.Beside(wall) & floor.Reach)
            if ((Board.Beside(stand) & floor.Walls & floor.Model.Bricks).Count is var broken && (broken > most || !best.Any)) (best, most) = (Bits.Of(stand), broken);
        return best;
    }

    void Attack(Thing monster)
    {
        // If the block before the fight answers true, it stands in for the fight.
        if (monster.Scripted && Game.Tower.Is50 && Show(monster.BlockKey + BlockSuffix.Before)) return;
        if (!Fight(monster)) Refuse();
    }

    /// <summary>
    /// Changes nothing, so it can be asked ahead of time. Each guard of a kill lock must be found,
    /// listed and met; a lock with no guards opens at once.
    /// </summary>
    public static bool Opens(GameState game, Thing door) => door.Lock switch
    {
        DoorLock.Free => true,
        DoorLock.Key => game.Item(door.KeyId) > 0,
        DoorLock.Flag => game.Variable(door.Needs[0]) != 0,
        DoorLock.Kills => door.Guards.All(guard => guard is { Listed: true } && game.Met(guard)),
        _ => false,
    };

    void Unlock(Thing door)
    {
        if (!Opens(Game, door))
        {
            Refuse();
            return;
        }
        if (door.Lock == DoorLock.Key) Take(door.KeyId, 1);
        Open(door);
    }

    void PickUp(Thing item)
    {
        Remove(item);
        // In the 50-floor tower this switches on 0, so that its ids are not taken for those of the
        // other tower. The special cases return early and add neither bonuses nor the item itself.
        switch (Game.Tower.Is50 ? 0 : item.Id)
        {
            case Items24.HolyWater:
                Spend(ItemIds.DoublingBoon);
                Undergo(new(EffectKind.Doubling));
                return;
            case Items24.KeyRing:
                (Game.Yellow, Game.Blue, Game.Red) = (Game.Yellow + 1, Game.Blue + 1, Game.Red + 1);
                return;
            case Items24.Cross: TakeRelic(item, StoryKeys24.CrossFound, speaks: true); return;
            case Items24.Chisel: TakeRelic(item, StoryKeys24.ChiselFound, speaks: true); return;
            case Items24.FireStaff: TakeRelic(item, StoryKeys24.FireStaffFound, speaks: false); return;
            case Items24.HeartStaff: TakeRelic(item, StoryKeys24.HeartStaffFound, speaks: false); return;
        }
        AddBonuses(item, item.Count);
        // Things without a positive id give only their bonuses.
        if (item.Id > 0) Gain(item.Id, item.Count);
        if (item.Id == Items.IronSword) Route?.Click(Buttons.Ok);
    }

    /// <summary>
    /// A stack pays in one go: 3 pieces worth 50 hit points each give 150.
    /// </summary>
    void AddBonuses(Thing item, int times)
    {
        var bonus = item.Stats;
        (Game.Hp, Game.Atk, Game.Def) = (Game.Hp + times * bonus.Hp, Game.Atk + times * bonus.Atk, Game.Def + times * bonus.Def);
        (Game.Exp, Game.Gold) = (Game.Exp + times * bonus.Exp, Game.Gold + times * bonus.Gold);
        AddLevels(times * item.Levels);
    }

    void TakeRelic(Thing item, string flag, bool speaks)
    {
        Game.Events++;
        // The flag is written before the item's block runs, so the block already reads it as set.
        Write(Game.Tower.Slot(flag), 1);
        if (speaks) Show(item.Name);
    }

    void EndStep(int cell)
    {
        var (model, floor) = (Game.Floor, Game.Here);
        var isUnsafe = floor.Unsafe(Game.Shielded).Has(cell);
        // Judged while the hero still stands on the old cell, as the next statement moves him.
        zoneChanged |= isUnsafe || Zone.IsPinned(Game);
        Game.Cell = cell;
        // Harm from neighbours comes first, then the trigger underfoot, then the stairs. Either of
        // the first two may halt the play, and a trigger may take the hero to another floor, where
        // these stairs no longer apply.
        if (isUnsafe && Game.Tower.Is50) SufferNeighbours();
        if (!Halted && Game.Here.On(cell, model.StepTriggers) is { } trigger)
        {
            if (Goal.Holds(Game, trigger, move)) Refuse();
            else Meet(trigger);
        }
        if (Halted || Game.Floor != model || Game.Here.On(cell, model.Stairs) is not { } stairs) return;
        if (stairs.Target is { } target && !Goal.Holds(Game, stairs, move)) Arrive(target, stairs.Arrival);
        else Refuse();
    }

    void SufferNeighbours()
    {
        var (model, cell) = (Game.Floor, Game.Cell);
        foreach (var index in Game.Here.Active & model.Monsters)
        {
            // The floor state is fetched anew for each monster because Shift may have edited it in
            // an earlier round.
            var (monster, floor) = (model.Things[index], Game.Here);
            if (!Board.Beside(cell).Has(floor.CellOf(monster))) continue;
            if (!Game.Shielded && monster.Magic > 0 && !Undergo(new(EffectKind.Hurt, new() { Hp = monster.Magic }))) Game.Ending = Ending.Over;
            // Both monsters of a pair come up in this loop, but only the lower index acts: of 4
            // and 9, the squeeze happens at 4 and is not repeated at 9.
            if (!Game.Shielded && monster.Squeeze > 0 && Combat.Partner(floor, monster, cell)?.Index > index) Undergo(new(EffectKind.Squeeze, new() { Hp = monster.Squeeze }));
            // The monster retreats one cell straight away from the hero, if that cell is on the
            // board and empty; the shield makes no difference to this.
            if (monster.FallsBack && Board.Beyond(cell, floor.CellOf(monster)) is >= 0 and var behind && floor.Empty.Has(behind)) Shift(monster, behind);
        }
    }
}
