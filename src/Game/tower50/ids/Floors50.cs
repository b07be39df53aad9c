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

    /// <summary>The vault below the basement counts its own floors, from 1 at the bottom.</summary>
    const int VaultOffset = 11;

    public static bool Exists(int floorNum) => floorNum is >= Lowest and <= Top;

    /// <summary>The floor's name, as the heads-up display and the save rows give it.</summary>
    public static string Label(int floorNum) =>
        floorNum == Basement ? "地下室" : $"第{(floorNum < Basement ? floorNum + VaultOffset : floorNum)}层";
}
