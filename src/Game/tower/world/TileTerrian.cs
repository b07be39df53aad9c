namespace Youlei.Game;

/// <summary>The types of wall: plain, cracked brick, bars, abyss, embers and water. All block the way.</summary>
public enum TileTerrian { Terrian_0, Terrian_1, Terrian_2, Terrian_3, Terrian_4, Terrian_5, None = 99 }

public static class Terrians
{
    static readonly string[] Names = ["terrian_0", "terrian_1", "terrian_2", "terrian_3", "terrian_4", "terrian_5"];

    public static string NameOf(TileTerrian type) => Names[(int)type];

    public static TileTerrian Of(string? tileName) => Array.IndexOf(Names, tileName) is >= 0 and var index ? (TileTerrian)index : TileTerrian.None;
}
