namespace Youlei.Game;

/// <summary>What the menus show of a saved game.</summary>
/// <param name="timestamp">The file's last write, in UTC.</param>
public sealed record SaveInfo(int level, int floorNum, int HP, int ATK, int DEF, DateTime timestamp, string saveName, string game, string difficult)
{
    public string FloorLabel => game == Towers.Tower24 ? Floors24.Label(floorNum) : Floors50.Label(floorNum);

    /// <param name="attr">In the order of <see cref="HeroStats.GetAttr"/>.</param>
    public static SaveInfo Of(int[]? attr, int floorNum, DateTime timestamp, string saveName, string game, string difficult)
    {
        int At(int index) => attr?.ElementAtOrDefault(index) ?? 0;
        return new SaveInfo(level: At(4), floorNum, HP: At(0), ATK: At(1), DEF: At(2), timestamp, saveName, game, difficult);
    }
}
