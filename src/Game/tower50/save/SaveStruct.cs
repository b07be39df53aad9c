namespace Youlei.Game;

/// <summary>A whole game of the 50-floor tower.</summary>
public sealed class SaveStruct
{
    public bool isDebug;
    public string difficult = Difficulty.Classic;
    public string saveName = "";
    public Cell PlayerGrid;

    /// <summary>No floor at all until the record has been saved.</summary>
    public int PlayerFloorNum = -100;

    public int PlayerMaxFloorNum;
    public int[]? PlayerAttr;
    public Dictionary<int, int>? Bag;
    public List<int> NotepadActiveIndexes = [];
    public Dictionary<int, FloorRecord> Floors = [];

    /// <summary>For each floor its changed walls, by row × 11 + column.</summary>
    public Dictionary<int, Dictionary<int, TileTerrian>> FloorWalls = [];

    public Dictionary<string, bool> FungusBoolVars = [];
    public Dictionary<string, string?> FungusStringVars = [];
    public Dictionary<string, int> FungusIntVars = [];
}

/// <summary>The summary of a file's record.</summary>
public sealed record Zorvex_SaveInfo(int level, int floorNum, int HP, int ATK, int DEF, DateTime timestamp, string difficult, string saveName);
