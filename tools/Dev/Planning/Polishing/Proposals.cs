namespace Youlei.Dev;

/// <summary>
/// An itinerary whose acts from <paramref name="From"/> to <paramref name="Through"/> have yet to be confirmed; -1 when only
/// purchases differ.
/// </summary>
readonly record struct Proposal(Itinerary Route, int From = -1, int Through = -1);

/// <summary>Small changes by chance to an itinerary.</summary>
sealed class Proposals(Tower tower, Rehearsal rehearsal, Random random)
{
    const int MostSqueezes = 24, LongestWay = 4;

    readonly List<Act> moved = [], passed = [];

    /// <summary>Buys another row, at another time, or once more or less.</summary>
    public Proposal ChangePurchases(Itinerary route, (int Gold, int Exp) bought) => new(tower.Is50 || random.Next(5) < 3
        ? route with { ForGold = Changed(route.ForGold, bought.Gold, firstShop: 0, shops: tower.Is50 ? 4 : 2) }
        : route with { ForExp = Changed(route.ForExp, bought.Exp, firstShop: 2, shops: 2) });

    /// <summary>Moves an act, with the acts that it needs or that need it.</summary>
    public Proposal? Shift(Itinerary route)
    {
        var acts = route.Acts;
        var from = 1 + random.Next(acts.Length - 2);
        var distance = Distance(acts.Length);
        var to = random.Next(2) == 0 ? Math.Min(acts.Length - 2, from + distance) : Math.Max(1, from - distance);
        to = to > from ? Postpone(acts, from, to) : Advance(acts, from, to);
        if (passed.Count == 0) return null;
        var (first, last) = (Math.Min(from, to), Math.Max(from, to));
        if (to < from)
        {
            moved.Reverse();
            passed.Reverse();
        }
        var (before, after) = to < from ? (moved, passed) : (passed, moved);
        return new(route with { Acts = [.. acts.AsSpan(0, first), .. before, .. after, .. acts.AsSpan(last + 1)] }, first, last);
    }

    /// <summary>Leaves out an act, one that pays just these keys if any are given, and all that need it.</summary>
    public Proposal? Drop(Itinerary route, Purse keys = default)
    {
        var acts = route.Acts;
        var from = 1 + random.Next(acts.Length - 2);
        for (var tries = 0; tries < acts.Length && KeysOf(acts[from].Paid) != keys && keys != default; tries++)
            from = 1 + random.Next(acts.Length - 2);
        if (acts[from].Climbs || Postpone(acts, from, acts.Length - 2) < acts.Length - 2) return null;
        return new(route with { Acts = [.. acts.AsSpan(0, from), .. passed, acts[^1]] }, from, int.MaxValue);
    }

    /// <summary>Steps once more between two squeezers, and back, shortly before or after the route does.</summary>
    public Proposal? SqueezeAgain(Itinerary route)
    {
        var acts = route.Acts;
        var squeezes = Array.FindAll(acts, act => act.Effects is [{ Kind: EffectKind.Squeeze }, ..]);
        if (squeezes.Length is 0 or > MostSqueezes) return null;
        var squeeze = squeezes[random.Next(squeezes.Length)];
        var at = Math.Clamp(Array.FindIndex(acts, act => ReferenceEquals(act, squeeze)) + random.Next(-30, 10), 1, acts.Length - 1);
        moved.Clear();
        for (var (last, times) = (acts[at - 1], 1 + random.Next(8)); times > 0; times--)
        {
            if (rehearsal.Try(last, squeeze.Move) is not { } step || StepOff(step) is not { } back) return null;
            moved.AddRange(step, last = back);
        }
        return new(route with { Acts = [.. acts.AsSpan(0, at), .. moved, .. acts.AsSpan(at)] }, at, at + moved.Count);
    }

    /// <summary>Adds a way through gates that the route never passes, perhaps in place of an act that opens the same cells.</summary>
    public Proposal? Add(Itinerary route)
    {
        var (acts, end) = (route.Acts, route.Acts[^1].After);
        var at = 1 + random.Next(acts.Length - 1);
        var replaces = random.Next(3) == 0 && !acts[at].Climbs && at < acts.Length - 1;
        var floor = replaces || random.Next(2) == 0 ? acts[at].Move.Floor : tower.Floors[random.Next(acts[at].Before.Frontier.Index + 1)];
        var unused = end[floor].Solid | end[floor].Walls & (floor.Embers | floor.Bricks) | acts[at].Before[floor].Unsafe(acts[at].Before.Shielded);
        var near = replaces ? Board.Beside(acts[at].Opened) : Board.All;
        moved.Clear();
        for (var last = acts[at - 1]; moved.Count < LongestWay; near = Board.Beside(last.Opened))
        {
            // A way goes on until it has gained something, and by chance further.
            var mustGoOn = moved.Count == 0 || !replaces && last.Taken == default;
            if (!mustGoOn && random.Next(3) != 0) break;
            var reach = last.After.Zone.Has(floor.Index) ? last.After[floor].Reach : default;
            var gates = (Board.Beside(reach) - reach) & unused & near;
            if (!gates.Any || rehearsal.Try(last, Move.Go(floor, Pick(gates)).Answering(0, random.Next(2))) is not { Climbs: false } act) break;
            moved.Add(last = act);
        }
        if (moved.Count == 0) return null;
        if (Zone.IsPinned(moved[^1].After))
        {
            if (StepOff(moved[^1]) is not { } back) return null;
            moved.Add(back);
        }
        var added = route with { Acts = [.. acts.AsSpan(0, at), .. moved, .. acts.AsSpan(replaces ? at + 1 : at)] };

        // A key spent here may have to be saved elsewhere.
        var keys = moved.Select(act => KeysOf(act.Paid)).FirstOrDefault(paid => paid != default);
        return keys != default && random.Next(2) == 0 && Drop(added, keys) is var (swapped, from, _)
            ? new(swapped, Math.Min(at, from), int.MaxValue)
            : new(added, at, int.MaxValue);
    }

    Act? StepOff(Act step) => (Board.Beside(step.After.Cell) & step.Before[step.After.Floor].Reach) is { Any: true } ways
        ? rehearsal.Try(step, Move.Go(step.After.Floor, Pick(ways)))
        : null;

    static Purse KeysOf(Purse purse) => purse with { Gold = 0, Exp = 0 };

    // Both sort the acts on the way into those that go along and those that are passed, and give where they had to stop.
    int Postpone(Act[] acts, int from, int to)
    {
        Begin(acts[from]);
        var (floor, opened) = (acts[from].Floor, acts[from].Opened);
        var dragsAll = random.Next(4) > 0;
        for (var i = from + 1; i <= to; i++)
        {
            var follows = dragsAll && acts[i].Follows(floor, opened);
            if (acts[i].Climbs && (follows || acts[from].Climbs)) return i - 1;
            (follows ? moved : passed).Add(acts[i]);
            if (follows && acts[i].Floor == floor) opened |= acts[i].Opened;
        }
        return to;
    }

    int Advance(Act[] acts, int from, int to)
    {
        Begin(acts[from]);
        var first = acts[from];
        for (var i = from - 1; i >= to; i--)
        {
            var isNeeded = first.Follows(acts[i].Floor, acts[i].Opened) && !IsInReach(acts[i].Before, first.Move);
            if (acts[i].Climbs && (isNeeded || acts[from].Climbs)) return i + 1;
            (isNeeded ? moved : passed).Add(acts[i]);
            if (isNeeded) first = acts[i];
        }
        return to;
    }

    static bool IsInReach(GameState game, Move move) => game.Zone.Has(move.Floor.Index) && Board.Beside(move.Cells[0]).Meets(game[move.Floor].Reach);

    void Begin(Act act)
    {
        moved.Clear();
        passed.Clear();
        moved.Add(act);
    }

    /// <summary>From 1 to a limit, each order of magnitude as likely as the next.</summary>
    int Distance(int limit) => (int)Math.Exp(random.NextDouble() * Math.Log(limit));

    int Pick(Bits cells)
    {
        for (var skipped = random.Next(cells.Count); skipped > 0; skipped--) cells = cells.With(cells.First, false);
        return cells.First;
    }

    /// <summary>A queue of purchases with a row added or dropped, bought elsewhere, exchanged with another, or replaced.</summary>
    byte[] Changed(byte[] queue, int bought, int firstShop, int shops)
    {
        List<byte> rows = [.. queue.Take(bought + 2)];
        var at = random.Next(8) == 0 ? Math.Max(0, bought - random.Next(3)) : random.Next(rows.Count + 1);
        var (row, shop) = (random.Next(Shops.Rows), firstShop + random.Next(shops));
        var run = Math.Min(rows.Count - at, random.Next(3) > 0 ? 1 : 1 + random.Next(tower.Is50 ? 3 : 12));
        var neighbourShop = rows.Count == 0 ? shop : rows[Math.Min(at, rows.Count - 1)] / Shops.Rows;
        switch (run == 0 ? 0 : random.Next(8))
        {
            case 0: rows.Insert(at, (byte)((random.Next(4) == 0 ? shop : neighbourShop) * Shops.Rows + row)); break;
            case 1: rows.RemoveRange(at, run); break;
            case 2:
                for (var i = at; i < at + run; i++) rows[i] = (byte)(shop * Shops.Rows + rows[i] % Shops.Rows);
                break;
            case 3 or 4:
                var other = Math.Clamp(at + Distance(rows.Count) * (2 * random.Next(2) - 1), 0, rows.Count - 1);
                var exchange = rows[other] % Shops.Rows - rows[at] % Shops.Rows;
                (rows[at], rows[other]) = ((byte)(rows[at] + exchange), (byte)(rows[other] - exchange));
                break;
            default:
                for (var i = at; i < at + run; i++) rows[i] = (byte)(rows[i] - rows[i] % Shops.Rows + row);
                break;
        }

        // Money saved by a change is spent on more of the last thing bought.
        while (rows.Count > 0 && rows.Count < bought + 2 && random.Next(2) == 0) rows.Add(rows[^1]);
        return [.. rows];
    }
}
