/*
 * Holds one method for each kind of move, chosen by After. Apart from StartGame, they bring the
 * hero to a fitting cell with Stand, which refuses when there is none, and then act if the move is
 * not halted. Clicks go to the Route only when one is set, so search and written route share the
 * same rules.
 */
namespace Youlei.Dev;

// Each kind of move.
sealed partial class Play
{
    const int EasyStrength = GameManager.EasyAttackAndDefence;

    void StartGame()
    {
        var tower = Game.Tower;
        Game.SetVariable(StoryKeys.Difficult, tower.TextId(tower.Mode));
        if (tower.Is50)
        {
            Game.SetVariable(StoryKeys50.GameVersion, tower.TextId(Application.Version));
            Gain(Items.DivineSword, 1);
            Gain(Items.DivineShield, 1);
        }
        else if (tower.Mode == Difficulty.Easy) (Game.Atk, Game.Def, Game.Yellow, Game.Blue) = (EasyStrength, EasyStrength, 3, 1);
        else if (tower.Mode == Difficulty.Magic) Gain(Items24.Handbook, 1);
        // The hero is already here, but arriving counts the visit, gives the floor's awards and
        // runs its entry blocks, all before the story's AutoBlocks.
        Arrive(Game.Floor, Game.Cell);
        foreach (var block in tower.Story.AutoBlocks) Show(block);
        Route?.Started();
    }

    void Go(Move made)
    {
        foreach (var cell in made.Cells)
        {
            // On a longer path, cells already passed are skipped; a single cell is entered in any
            // case.
            if (made.Cells.Length > 1 && Zone.IsPassed(Game, made.Floor, cell)) continue;
            Enter(made.Floor, cell);
            // Settling after each cell lets what has come free count for the next one.
            Settle();
            if (Halted) return;
        }
    }

    void Use(Move made)
    {
        // Only a move with exactly one cell places the hero first; otherwise the tool is used
        // where he stands.
        if (made.Cells is [var cell]) Stand(made.Floor, Bits.Of(cell));
        if (!Halted) Tools.Use(this, made.Id);
    }

    void QuickShop(int shop)
    {
        Stand(floor => Shops.Counters(Game, floor));
        if (!Shops.IsKnown(Game, shop)) Refuse();
        if (Halted) return;
        Route?.OpenQuickShop(shop);
        Shops.Visit(this, shop);
    }

    void FlyOut(FloorModel target)
    {
        // The target itself offers no cells, so the flight has to start from another floor.
        Stand(floor => floor == target ? default : Zone.Runways(Game[floor], Game[floor].Reach));
        if (!Zone.CanFlyTo(Game, target)) Refuse();
        if (Halted) return;
        Route?.Fly(target);
        Fly(target, -1);
    }

    void Revisit(FloorModel target)
    {
        // To enter a floor again the hero must first leave it, so this is refused when no other
        // floor of the zone has a reachable cell.
        if (Game.Floor == target) Stand(floor => floor == target ? default : Game[floor].Reach);
        Stand(target, Game[target].Reach);

        // A written route has just entered the floor for real.
        if (Route == null && !Halted) RunEntryBlocks();
    }

    /// <summary>Takes the hero to one of the wanted cells, on the hero's own floor if it has any.</summary>
    void Stand(Func<FloorModel, Bits> wanted)
    {
        // The choice moves on only while it has no wanted cell, so the hero's floor wins if it
        // can. When no floor has one, the empty set makes the other Stand refuse.
        var floor = Game.Floor;
        foreach (var index in Game.Zone)
            if (!wanted(floor).Any) floor = Game.Tower.Floors[index];
        Stand(floor, wanted(floor));
    }

    /// <summary>Takes the hero to the nearest of some cells of the zone.</summary>
    void Stand(FloorModel floor, Bits cells)
    {
        cells &= Game.Zone.Has(floor.Index) ? Game[floor].Reach : default;
        if (!cells.Any) Refuse();
        if (Halted) return;
        // On the hero's floor the ring grows by one step at a time until it meets a wanted cell;
        // on another floor it starts as the whole board, so the first cell is taken. The loop ends
        // because cells is not empty here.
        var near = floor == Game.Floor ? Bits.Of(Game.Cell) : Board.All;
        while (!near.Meets(cells)) near |= Board.Beside(near);
        var cell = (near & cells).First;
        Route?.Travel(floor, cell);
        (Game.Floor, Game.Cell) = (floor, cell);
    }
}
