namespace Youlei.Game;

/// <summary>Floors -10 to -1 are an area of their own, which the display numbers from 1.</summary>
public static class Floors50
{
    public const int Lowest = -10;
    public const int Basement = 0;
    public const int First = 1;
    public const int Top = 50;

    /// <summary>No flight ends here.</summary>
    public const int OtherSpace = 44;

    public static bool Exists(int floorNum) => floorNum is >= Lowest and <= Top;
}
