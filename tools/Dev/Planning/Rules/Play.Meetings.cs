/*
 * Turns the approach to a cell into its consequences. Enter finds what lies on top, has Stand
 * bring the hero next to it and branches by kind: walls are dug, monsters, doors, characters, bump
 * triggers and hidden walls are bumped from beside, and the rest is stepped onto through EndStep.
 * Refuse does not throw but sets a flag, so code after it goes on until it tests Halted, and After
 * then drops the game.
 */
namespace Youlei.Dev;

// What happens when the hero meets a cell.
sealed partial class Play
{
    /// <summary>Goes up to a cell and bumps into it, digs through it or steps onto it.</summary>
    void Enter(FloorModel model, int cell)
    {
        var floor = Game[model];
        // A wall counts before anything lying in its cell, so top stays null there and the digging
        // branch is taken.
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
                // A second Reveal would raise the wall's counter again.
                if (!Game.Met(top)) Reveal(top);
                break;
            default:
                // The item is taken before EndStep moves the hero, so any block it shows runs with
                // him still beside the cell.
                if (top?.Kind == EntityKind.Item) PickUp(top);
                EndStep(cell);
                break;
        }
    }

    /// <summary>
    /// Picks the reachable cell with the most bricks around it: of stands touching 1 and 3 bricks,
    /// the second wins, and on a tie the first found stays. A stand with no bricks still counts, so
    /// the result is empty only when no neighbour is in reach, and Stand then refuses.
    /// </summary>
    static Bits BestForDigging(FloorState floor, int wall)
    {
        var (best, most) = (default(Bits), 0);
        foreach (var stand in Board.Beside(wall) & floor.Reach)
        {
            var broken = (Board.Beside(stand) & floor.Walls & floor.Model.Bricks).Count;
            if (broken > most || !best.Any) (best, most) = (Bits.Of(stand), broken);
        }
        return best;
    }

    void Attack(Thing monster)
    {
        // In the 50-floor tower a Before block, where there is one, takes the place of the fight.
        if (monster.Scripted && Game.Tower.Is50 && Show(monster.BlockKey + BlockSuffix.Before)) return;
        if (!Fight(monster)) Refuse();
    }

    /// <summary>
    /// Only looks; Unlock is what takes the key. With Kills, each guard must be a listed monster
    /// already met, and a door with an empty list of guards counts as open.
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
        // The key goes first, so the door's own block already sees the lower count.
        if (door.Lock == DoorLock.Key) Take(door.KeyId, 1);
        Open(door);
    }

    void PickUp(Thing item)
    {
        Remove(item);
        // Zero in the 50-floor tower keeps its items from matching the 24-floor ids. The cases
        // below return before AddBonuses and Gain, so those items are not added to what the hero
        // carries here.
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
        // Ids of zero or less give only their bonuses and are not carried.
        if (item.Id > 0) Gain(item.Id, item.Count);
        if (item.Id == Items.IronSword) Route?.Click(Buttons.Ok);
    }

    /// <summary>
    /// A negative number of times takes the bonuses back, which Wants relies on: Atk 3 taken twice
    /// adds 6, and -2 removes the same 6.
    /// </summary>
    void AddBonuses(Thing item, int times)
    {
        var bonus = item.Stats;
        (Game.Hp, Game.Atk, Game.Def) = (Game.Hp + times * bonus.Hp, Game.Atk + times * bonus.Atk, Game.Def + times * bonus.Def);
        (Game.Exp, Game.Gold) = (Game.Exp + times * bonus.Exp, Game.Gold + times * bonus.Gold);
        AddLevels(times * item.Levels);
    }

    /// <summary>
    /// The relic is recorded as a story flag, not as an item; Write also marks the story as
    /// changed, so triggers are checked again.
    /// </summary>
    void TakeRelic(Thing item, string flag, bool speaks)
    {
        Game.Events++;
        Write(Game.Tower.Slot(flag), 1);
        if (speaks) Show(item.Name);
    }

    /// <summary>
    /// The order matters: the hero is placed, then hurt by neighbours, then meets a trigger, and
    /// only then takes stairs.
    /// </summary>
    void EndStep(int cell)
    {
        var (model, floor) = (Game.Floor, Game.Here);
        // Read before SufferNeighbours, which can push monsters away and so change which cells are
        // unsafe.
        var isUnsafe = floor.Unsafe(Game.Shielded).Has(cell);
        zoneChanged |= isUnsafe || Zone.IsPinned(Game);
        Game.Cell = cell;
        if (isUnsafe && Game.Tower.Is50) SufferNeighbours();
        if (!Halted && Game.Here.On(cell, model.StepTriggers) is { } trigger)
        {
            if (Goal.Holds(Game, trigger, move)) Refuse();
            else Meet(trigger);
        }
        // The trigger may have carried the hero to another floor, and then these stairs are no
        // longer under him.
        if (Halted || Game.Floor != model || Game.Here.On(cell, model.Stairs) is not { } stairs) return;
        if (stairs.Target is { } target && !Goal.Holds(Game, stairs, move)) Arrive(target, stairs.Arrival);
        else Refuse();
    }

    void SufferNeighbours()
    {
        var (model, cell) = (Game.Floor, Game.Cell);
        foreach (var index in Game.Here.Active & model.Monsters)
        {
            // The floor is read afresh each time, since a Shift earlier in the loop may have
            // changed it.
            var (monster, floor) = (model.Things[index], Game.Here);
            if (!Board.Beside(cell).Has(floor.CellOf(monster))) continue;
            if (!Game.Shielded && monster.Magic > 0 && !Undergo(new(EffectKind.Hurt, new() { Hp = monster.Magic }))) Game.Ending = Ending.Over;
            // A pair squeezes once, on the turn of its lower index: for monsters 4 and 9 it
            // happens at 4, while at 9 the partner's index is not higher. Without a partner the
            // comparison is false.
            if (!Game.Shielded && monster.Squeeze > 0 && Combat.Partner(floor, monster, cell)?.Index > index)
                Undergo(new(EffectKind.Squeeze, new() { Hp = monster.Squeeze }));
            // Falling back needs a cell on the board that is empty, and happens even to a shielded
            // hero.
            if (monster.FallsBack && Board.Beyond(cell, floor.CellOf(monster)) is >= 0 and var behind && floor.Empty.Has(behind))
                Shift(monster, behind);
        }
    }
}
