/*
 * SaveAll gathers hero, bag, current floor and story variables into one document and replaces the
 * current-game file with it. The Load methods go the other way, each fetching its value through
 * Keys, which gives an empty document for a missing file or the other tower's game, so that
 * defaults apply. Summaries read the files directly, because they cover both towers. Pausing and
 * quitting save as well.
 */
namespace Youlei.Game;

/// <summary>
/// Keeps the 24-floor game in the current-game file, a key to a value and a record to a floor. Every scene has one, for
/// the settings and the summaries of both towers' slots.
/// </summary>
public sealed partial class SaveLoad : SaveStore
{
    /// <summary>
    /// The layers whose objects go into a floor's record; saving and loading must use the same
    /// list.
    /// </summary>
    public static readonly IReadOnlyList<string> floorElements =
        [Layers.Doors, Layers.Stairs, Layers.Monsters, Layers.Items, Layers.NPC, Layers.GridTrigger];

    /// <summary>
    /// Shared by the private Save methods, which only add to it. SaveAll must fill it anew before
    /// calling them.
    /// </summary>
    SaveDocument writer = new();

    public static SaveLoad Instance => Of<SaveLoad>();

    /// <summary>Writes the running game. Outside its scene, and for a dead hero, nothing is written.</summary>
    public bool SaveAll(string saveName)
    {
        // The map has to be looked up first: outside the tower's scene there is none, and the hero
        // is then not asked for.
        if (Find<MapManager>() is not { curMap: { } floor } map || PlayerManager.Instance.IsDead) return false;
        Log.Info("SaveData , floorNum: " + map.curFloorNum);
        // Starts from the stored keys, not from an empty document, because only the current floor
        // is written below. The records of floors visited earlier would otherwise be lost.
        writer = Keys(null);
        writer.Set(SaveKeys.SaveName, saveName);
        writer.Set(SaveKeys.Game, Towers.Tower24);
        writer.Set(SaveKeys.Difficult, GameManager.DIFFICULT);
        writer.Set(SaveKeys.MagicModeRate, GameManager.Instance.magicModeRate);
        SavePlayer();
        SaveBag();
        SaveFloor(map.curFloorNum, floor);
        SaveFungusVariables();
        // Success is claimed only after the file has really been replaced.
        if (!Reported(Files.Replace(SaveFiles.DefaultFile, writer))) return false;
        Log.Info("Saveall");
        return true;
    }

    public bool SaveSetting(SaveSettingInfo info) => Reported(info.Save(Files));

    public string GetSaveGame(string? filename) => Read(filename) is { } file ? SaveSoundness.TowerOf(file) : "";

    public string GetSaveDifficult(string? filename) => Read(filename) is { } file ? DifficultOf(file) : "";

    /// <summary>The summary of either tower's file, or null when it is missing.</summary>
    public SaveInfo? LoadSaveFileInfo(string? filename)
    {
        // Only the current game, which has no filename, is read thoroughly here.
        if (Read(filename, thorough: string.IsNullOrEmpty(filename)) is not { } file) return null;
        var written = Files.LastWriteUtc(GetSettings(filename));
        // This key tells the layouts apart: files with it keep separate values, those without it
        // hold a single record of the 50-floor tower.
        if (file.Has(SaveKeys.Game))
        {
            var (attr, floorNum) = (file.Get<int[]?>(SaveKeys.Attr, null), file.Get(SaveKeys.FloorNum, 0));
            return SaveInfo.Of(attr, floorNum, written, NameOf(file), SaveSoundness.TowerOf(file), DifficultOf(file));
        }
        var record = file.Get(SaveKeys.Record, new SaveStruct());
        return SaveInfo.Of(record.PlayerAttr, record.PlayerFloorNum, written, NameOf(file), Towers.Tower50, record.difficult);
    }

    public string LoadGameDifficult() => DifficultOf(Keys(null));

    public int LoadMagicModeRate() => Keys(null).Get(SaveKeys.MagicModeRate, 0);

    public Cell LoadPlayerGrid() => Keys(null).Get(SaveKeys.Grid, default(Cell));

    public int LoadPlayerFloorNum(string? filename = null) => Keys(filename).Get(SaveKeys.FloorNum, 0);

    /// <summary>
    /// The default of -1 lies below floor 0, so a fresh game differs from one that has reached the
    /// gate.
    /// </summary>
    public int LoadPlayerMaxFloorNum(string? filename = null) => Keys(filename).Get(SaveKeys.MaxFloorNum, -1);

    public int[]? LoadPlayerAttr(string? filename = null) => Keys(filename).Get<int[]?>(SaveKeys.Attr, null);

    public float LoadSpendTime(string? filename = null) => Keys(filename).Get(SaveKeys.SpendTime, 0f);

    /// <summary>
    /// Null means that no bag is stored; BagManager then makes an empty one.
    /// </summary>
    public Dictionary<int, int>? LoadBag() => Keys(null).Get<Dictionary<int, int>?>(SaveKeys.Bag, null);

    public void LoadFloor(int floorNum, SceneObject map)
    {
        var key = SaveKeys.FloorPrefix + floorNum;
        // A floor without a record is left as it stands.
        if (Keys(null).TryGet<FloorRecord>(key, out var record)) record.ApplyTo(map, floorElements);
        else Log.Info("LoadFloor Not Exists, " + key);
    }

    public void LoadFungusVariables()
    {
        if (flowchart?.Variables is not { } variables) return;
        var file = Keys(null);
        // Goes by the declared variables, so names that occur only in the file are ignored. The
        // present value serves as default, and a kind that is neither Bool nor Int is read as a
        // string.
        foreach (var (name, kind) in variables.Declared)
        {
            if (kind == VariableKind.Bool) variables.SetBool(name, file.Get(name, variables.GetBool(name)));
            else if (kind == VariableKind.Int) variables.SetInt(name, file.Get(name, variables.GetInt(name)));
            else variables.SetString(name, file.Get(name, variables.GetString(name)));
        }
        // Counts the declared names that the file holds, not those that were set.
        Log.Info("LoadFungusVariables, num: " + variables.Declared.Keys.Count(file.Has));
    }

    protected override bool SaveCurrent(string saveName) => SaveAll(saveName);

    protected override void WriteName(SaveDocument file, string saveName) => file.Set(SaveKeys.SaveName, saveName);

    protected override void OnApplicationPause(bool paused)
    {
        // Saves on the way into a pause, not on the way out.
        if (paused) SaveAll("");
    }

    protected override void OnApplicationQuit() => SaveAll("");

    void SavePlayer()
    {
        // Needs a hero in the scene; SaveAll's checks come before this.
        writer.Set(SaveKeys.Grid, PlayerManager.Instance.Hero!.grid);
        writer.Set(SaveKeys.FloorNum, MapManager.Instance.curFloorNum);
        writer.Set(SaveKeys.MaxFloorNum, MapManager.Instance.maxFloorNum);
        writer.Set(SaveKeys.Attr, PlayerManager.Instance.GetAttr());
        writer.Set(SaveKeys.SpendTime, DialogManager.Instance.spendTime);
    }

    void SaveBag() => writer.Set(SaveKeys.Bag, BagManager.Instance.items);

    void SaveFloor(int floorNum, SceneObject map) => writer.Set(SaveKeys.FloorPrefix + floorNum, FloorRecord.Of(floorNum, map, floorElements));

    void SaveFungusVariables()
    {
        foreach (var name in flowchart!.Variables.Declared.Keys) writer.Set(name, flowchart.Variables.Read(name));
    }

    /// <summary>A file's 24-floor keys: none when it is missing or holds the other tower's game.</summary>
    SaveDocument Keys(string? filename) =>
        Read(filename, thorough: false) is { } file && SaveSoundness.TowerOf(file) == Towers.Tower24 ? file : new();

    /// <summary>
    /// A missing and an empty entry both count as Classic.
    /// </summary>
    static string DifficultOf(SaveDocument file) => file.Get(SaveKeys.Difficult, "") is { Length: > 0 } difficult ? difficult : Difficulty.Classic;
}
