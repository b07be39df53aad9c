/*
 * Applies a tool to the game and tells whether it did anything. Use checks that the tool is held,
 * notes the clicks, takes the tool and then runs its action; if that reports no effect, the move
 * is refused. Destination, YellowDoors and Victims only work out what a tool would do and leave
 * the game unchanged, so they can also be asked in advance.
 */
namespace Youlei.Dev;

/// <summary>The 50-floor tower's tools, used where the hero stands.</summary>
static class Tools
{
    /// <summary>Refuses the move when the tool is not held or would do nothing.</summary>
    public static void Use(Play play, int tool)
    {
        var game = play.Game;
        if (game.Item(tool) <= 0)
        {
            play.Refuse();
            return;
        }
        play.Route?.Click($"@{tool}_Button");
        // The ice badge needs no confirming click and is not used up; any other tool loses one
        // from the bag before its effect is known.
        if (tool != Items50.IceBadge)
        {
            play.Route?.Click(Buttons.Ok);
            play.Spend(tool);
            play.Take(tool, 1);
        }
        // The pickaxe reaches only bricks beside the hero, the quake scroll those of the whole
        // floor. Any tool not listed is tried as a jump, which fails if Destination does not know
        // it.
        var worked = tool switch
        {
            Items50.Pickaxe => Break(play, game.Floor.Bricks & Board.Beside(game.Cell)),
            Items50.IceBadge => Break(play, game.Floor.Embers & Board.Beside(game.Cell)),
            Items50.QuakeScroll => Break(play, game.Floor.Bricks),
            Items50.MagicKey => OpenYellowDoors(play),
            Items50.Bomb => Bomb(play),
            Items50.HolyWater => play.Undergo(new(EffectKind.HolyWater)),
            _ => Jump(play, tool),
        };
        if (!worked) play.Refuse();
    }

    /// <summary>Where the mirror wings or a teleporter would put the hero, if the game allows it.</summary>
    public static (FloorModel Floor, int Cell)? Destination(GameState game, int tool, FloorModel from, int cell)
    {
        // The wings mirror the cell through the centre, so cell 0 goes to the last cell; the
        // centre itself is left out because it would map to itself. Teleporters keep the cell and
        // change the floor by one, and upwards they lead no higher than Top - 1.
        var (floor, target) = tool switch
        {
            Items50.MirrorWings when cell != Board.Cells / 2 => (from, Board.Cells - 1 - cell),
            Items50.WarpDown when from.Number != Floors50.Basement => (game.Tower.Floor(from.Number - 1), cell),
            Items50.WarpUp when from.Number < Floors50.Top - 1 => (game.Tower.Floor(from.Number + 1), cell),
            _ => (null, cell),
        };
        // A floor missing from the tower or a target cell that is not empty gives null.
        return floor != null && game[floor].Empty.Has(target) ? (floor, target) : null;
    }

    /// <summary>
    /// The bits are indices into the model's Things, not cells. A yellow door with something else
    /// on top of it is left out.
    /// </summary>
    public static Bits YellowDoors(FloorState floor)
    {
        Bits doors = default;
        foreach (var index in floor.Active)
            if (floor.Model.Things[index] is { Kind: EntityKind.Door, Id: Items.YellowKey } door && floor.Top(floor.CellOf(door)) == door)
                doors = doors.With(index);
        return doors;
    }

    /// <summary>The monsters that a bomb on a cell would kill, in the order in which they die.</summary>
    public static IEnumerable<Thing> Victims(FloorState floor, int cell) =>
        new[] { cell - 1, cell + 1, cell + Board.Size, cell - Board.Size }
            .Where(side => side >= 0 && side < Board.Cells && (Board.Beside(cell) & floor.Solid - floor.Walls).Has(side))
            .Select(floor.Top).OfType<Thing>().Where(thing => thing.Kind == EntityKind.Monster && !Zorvex_BagManager.IsBombProof(thing.Id));

    static bool Break(Play play, Bits walls)
    {
        // Only walls still standing count, so bricks broken earlier give an empty set and the use
        // is refused.
        walls &= play.Game.Here.Walls;
        play.RemoveWalls(play.Game.Floor, walls);
        return walls.Any;
    }

    static bool OpenYellowDoors(Play play)
    {
        // The doors are gathered before the first one opens, so opening them does not affect which
        // are chosen.
        var (floor, doors) = (play.Game.Floor, YellowDoors(play.Game.Here));
        foreach (var index in doors) play.Open(floor.Things[index]);
        return doors.Any;
    }

    static bool Bomb(Play play)
    {
        // Victims is evaluated lazily, so the list is settled here before Defeat begins to change
        // the game.
        var victims = Victims(play.Game.Here, play.Game.Cell).ToList();
        foreach (var monster in victims)
        {
            // A monster that the goal holds back makes the whole use fail, even if others have
            // already fallen.
            if (play.Goal.Holds(play.Game, monster)) return false;
            play.Defeat(monster);
        }
        return victims.Count > 0;
    }

    static bool Jump(Play play, int tool)
    {
        if (Destination(play.Game, tool, play.Game.Floor, play.Game.Cell) is not var (floor, cell)) return false;
        play.Fly(floor, cell);
        return true;
    }
}
