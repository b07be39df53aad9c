namespace Youlei.Dev;

/// <summary>Plays moves for their effect on the world alone, turning them into acts.</summary>
sealed class Rehearsal
{
    readonly Play play;
    readonly Ledger ledger = new();

    /// <param name="opening">The move that starts the game.</param>
    public Rehearsal(Goal goal, Move opening)
    {
        (play, ForReal) = (new(goal) { Ledger = ledger }, new(goal));
        Opening = ForReal.After(new(goal.Tower), opening)!;
        var endowed = Opening.Copy();
        Ledger.Endow(endowed);
        endowed.Share();
        Start = new(opening, [], default, default, endowed, endowed, endowed.Floor.Index, endowed.Here.Reach, 0, 0, Climbs: true);
    }

    public Play ForReal { get; }

    /// <summary>The real game after its opening.</summary>
    public GameState Opening { get; }

    public Act Start { get; }

    /// <summary>The moves played so far, as a measure of the time spent.</summary>
    public long Work { get; private set; }

    public Dictionary<int, Move> Vendors => ledger.Vendors;

    /// <summary>The acts and purchases of a found game, or null when they do not finish it.</summary>
    public Itinerary? Read(GameState found)
    {
        List<Act> acts = [Start];
        foreach (var whole in found.Trail!.InOrder().Skip(1).Where(move => move.Kind != MoveKind.QuickShop))
        {
            var answers = whole.Answers;
            foreach (var cells in whole.Kind == MoveKind.Go ? whole.Cells.Chunk(1) : [whole.Cells])
            {
                Append(acts, whole with { Cells = cells, Answers = answers });
                answers >>= Move.BitsPerAnswer * play.QuestionsAsked;
            }
        }
        if (!play.Goal.IsFinished(acts[^1].After)) return null;

        // Keys are left out: the reckoning buys them when they are needed.
        return new([.. acts], Rows(offer => offer is { Keys: 0, Exp: 0 }), Rows(offer => offer is { Keys: 0, Exp: not 0 }));

        byte[] Rows(Func<Offer, bool> test) => [.. found.Bought?.InOrder().Where(row => test(Shops.Offer(found.Tower, row, 0))) ?? []];
    }

    /// <summary>
    /// Plays the moves of <paramref name="proposed"/> from one place on, until the world is again that of the known acts.
    /// Null when a move is impossible or the game is left unfinished.
    /// </summary>
    public Act[]? Confirm(Act[] proposed, int from, int through)
    {
        List<Act> acts = [.. proposed.AsSpan(0, from)];
        for (var i = from; i < proposed.Length && !play.Goal.IsFinished(acts[^1].After); i++)
        {
            if (i > through && IsSameWorld(acts[^1].After, proposed[i].Before)) return [.. acts, .. proposed.AsSpan(i)];
            if (!Append(acts, proposed[i].Move)) return null;
        }
        return play.Goal.IsFinished(acts[^1].After) ? [.. acts] : null;
    }

    /// <summary>The act that a move would be after another, or null when it is impossible.</summary>
    public Act? Try(Act previous, Move move)
    {
        Work++;
        ledger.Clear();
        var before = previous.After;
        if (play.After(before, move) is not { } after) return null;
        ledger.Balance(after);
        after.Trail = null;
        after.Share();
        var floor = after.Floor;
        var reached = before.Zone.Has(floor.Index) ? before[floor].Reach : default;
        var opened = (after[floor].Reach - reached) | (before[floor].Solid - after[floor].Solid);
        var climbs = after.Progress != before.Progress;
        var isRoutine = !climbs && after.Zone == before.Zone && after.CountersHash == before.CountersHash && after.Here.Reach.Count > 1;
        var rows = isRoutine && previous.Rows != 0 ? previous.Rows : RowsOnSale(after);
        if (climbs) ledger.Before.AddRange(play.Goal.Keeps.Where(keep => keep.IsAboutFigures && keep.Text.Contains("FLOOR")));
        return new(move, ledger.Effects, ledger.Paid, ledger.Taken, before, after, floor.Index, opened, rows, rows ^ previous.Rows, climbs)
        {
            AskedBefore = ledger.Before.Count == 0 ? null : [.. ledger.Before],
            AskedAfter = ledger.After.Count == 0 ? null : [.. ledger.After],
        };
    }

    /// <summary>How a shop is reached in a game: through the quick shop, by its keeper, or not at all.</summary>
    public Move? WayTo(GameState game, int shop)
    {
        if (!Shops.IsKnown(game, shop)) return null;
        if (Shops.HasQuickShop(game)) return new(MoveKind.QuickShop, game.Floor, [], shop);
        return Vendors.GetValueOrDefault(shop) is { } visit && game.Zone.Has(visit.Floor.Index)
            && (Board.Beside(game[visit.Floor].Reach) & game[visit.Floor].Solid).Has(visit.Cells[0]) ? visit : null;
    }

    static bool IsSameWorld(GameState one, GameState other) => one.Hash == other.Hash;

    bool Append(List<Act> acts, Move move)
    {
        var before = acts[^1].After;
        if (move is { Kind: MoveKind.Go, IsStep: false } && Zone.IsPassed(before, move.Floor, move.Cells[0])) return true;
        if (Try(acts[^1], move) is not { } act) return false;
        if (act.Effects.Length > 0 || act.Paid != default || act.Taken != default || !IsSameWorld(act.After, before)) acts.Add(act);
        return true;
    }

    int RowsOnSale(GameState game)
    {
        var rows = 0;
        foreach (var shop in Shops.Of(game.Tower))
        {
            if (WayTo(game, shop) == null || play.Goal.IsFinished(game)) continue;
            for (var row = 0; row < Shops.Rows; row++)
                if (!play.Goal.HoldsRow(game, shop, row)) rows |= 1 << Shops.RowNumber(game.Tower, shop, row);
        }
        return rows;
    }
}
