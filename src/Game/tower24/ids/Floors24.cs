namespace Youlei.Game;

public static class Floors24
{
    public const int Gate = 0;
    public const int LampRoom = 21;
    public const int Top = 25;
    public const int Basement = 99;

    public static bool Exists(int floorNum) => floorNum is (>= 0 and <= Top) or Basement;

    /// <summary>From the lamp room upwards the hero can fly neither in nor out.</summary>
    public static bool AllowsFlights(int floorNum) => floorNum is >= Gate and < LampRoom;

    /// <summary>The story blocks that start whenever the hero enters a floor, as far as they exist.</summary>
    public static IReadOnlyList<string> EntryBlocks(int floorNum) =>
        floorNum == Basement ? ["BossChoose_Trigger", $"Floor{floorNum}_Enter"] : [$"Floor{floorNum}_Enter"];

    /// <summary>Floors 23 and 24 are two wings of one storey.</summary>
    public static string Label(int floorNum) => floorNum switch { Basement => "地下室", 24 => "第23层", 25 => "第24层", _ => $"第{floorNum}层" };
}
