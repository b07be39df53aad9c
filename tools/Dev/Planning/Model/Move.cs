namespace Youlei.Dev;

enum MoveKind
{
    /// <summary>Begin the game.</summary>
    Start,

    /// <summary>Meet whatever is on each of the cells in turn, taking what comes free in between.</summary>
    Go,

    /// <summary>Use the item, standing on the cell if one is given.</summary>
    Use,

    /// <summary>Open the shop through the quick shop.</summary>
    QuickShop,

    /// <summary>Fly to the floor out of a place that there may be no way back to.</summary>
    Fly,

    /// <summary>Enter the floor once more, for its entry block.</summary>
    Revisit,
}

/// <summary>One decision of the player.</summary>
/// <param name="Id">The item or the shop.</param>
/// <param name="Answers">Four bits for each question on the way, counted back from the last option, which is usually "leave".</param>
sealed record Move(MoveKind Kind, FloorModel Floor, byte[] Cells, int Id = 0, ulong Answers = 0)
{
    public const int BitsPerAnswer = 4;
    public const int MostQuestions = 64 / BitsPerAnswer;

    /// <summary>It is the next step of the plan, and so may touch what the plan keeps for that step.</summary>
    public bool IsStep { get; init; }

    /// <summary>What to buy in the shop that it opens, instead of making that a question.</summary>
    public (int Row, int Times)? Order { get; init; }

    public static Move Go(FloorModel floor, int cell) => new(MoveKind.Go, floor, [(byte)cell]);

    public static Move Use(int item, FloorModel floor, int cell) => new(MoveKind.Use, floor, [(byte)cell], item);

    /// <summary>The questions up to the last that is not answered with its last option.</summary>
    public int QuestionsAnswered => (64 - BitOperations.LeadingZeroCount(Answers) + BitsPerAnswer - 1) / BitsPerAnswer;

    public int Answer(int question) => (int)(Answers >> BitsPerAnswer * question) & ((1 << BitsPerAnswer) - 1);

    public Move Answering(int question, int answer) => this with { Answers = Answers | (ulong)answer << BitsPerAnswer * question };
}
