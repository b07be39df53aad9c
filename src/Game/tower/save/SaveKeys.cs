namespace Youlei.Game;

/// <summary>The keys of a saved game.</summary>
public static class SaveKeys
{
    public const string SaveName = "saveName";
    public const string Game = "game";
    public const string Difficult = "difficult";
    public const string FloorNum = "PlayerFloorNum";
    public const string Attr = "PlayerAttr";

    /// <summary>The 50-floor tower's whole record.</summary>
    public const string Record = "save";

    // The rest belong to the 24-floor tower.
    public const string MagicModeRate = "magicModeRate";
    public const string Grid = "PlayerGrid";
    public const string MaxFloorNum = "PlayerMaxFloorNum";
    public const string SpendTime = "SpendTime";
    public const string Bag = "Bag";
    public const string FloorPrefix = "FLOOR_";
}
