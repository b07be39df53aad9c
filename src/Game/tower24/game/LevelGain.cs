namespace Youlei.Game;

/// <summary>Levels, and the strength that comes with them.</summary>
public readonly record struct LevelGain(int Levels, int HP, int ATK, int DEF)
{
    // Shops sell levels by one or by three, and give less for them than a level that is found.
    public static readonly LevelGain OneBought = new(1, 1000, 7, 7);
    public static readonly LevelGain ThreeBought = new(3, 3000, 20, 20);

    public static LevelGain Found(int levels) => new(levels, 1000 * levels, 10 * levels, 10 * levels);
}
