namespace Youlei.Dev;

/// <summary>One bump, step or tool of an itinerary, with what it did to the hero's figures and the world that it left.</summary>
/// <param name="Opened">The cells of <paramref name="Floor"/> that it cleared or brought into reach.</param>
/// <param name="Rows">The shop rows on sale after it, and <paramref name="RowsChanged"/> those that it opened or closed.</param>
sealed record Act(
    Move Move, Effect[] Effects, Purse Paid, Purse Taken, GameState Before, GameState After, int Floor, Bits Opened, int Rows,
    int RowsChanged, bool Climbs)
{
    /// <summary>What the goal asks of the figures before and after it, if anything.</summary>
    public Condition[]? AskedBefore { get; init; }
    public Condition[]? AskedAfter { get; init; }

    /// <summary>Whether it may only be possible through cells that another act opened.</summary>
    public bool Follows(int floor, Bits opened) =>
        Move.Floor.Index == floor && Move.Cells.Length > 0 && (Board.Beside(opened) | opened).Has(Move.Cells[0]);
}
