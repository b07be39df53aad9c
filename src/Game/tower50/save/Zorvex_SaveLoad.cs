/*
 * Keeps one SaveStruct in memory as the state of the game and moves it to and from files. Load
 * replaces the record and fills the story variables; the managers then fetch their parts through
 * the small Load methods. During play, floors and walls are recorded as they change, while Save
 * gathers the hero, bag, notes and variables just before writing. Monsters beaten, walls found and
 * counters live in story variables and reach the record only through SaveFungusVariables.
 */
namespace Youlei.Game;

/// <summary>Holds the 50-floor game in one record, which reaches the disk at floor changes and when the player saves.</summary>
public sealed class Zorvex_SaveLoad : SaveStore
{
    /// <summary>
    /// SaveFloor and LoadFloor must use this same list, or a layer would be recorded and not
    /// restored.
    /// </summary>
    public static readonly IReadOnlyList<string> floorElements = [.. SaveLoad.floorElements, Layers.HiddenWall];

    SaveStruct save = new();

    public static Zorvex_SaveLoad Instance => Of<Zorvex_SaveLoad>();

    static Zorvex_MapManager Map => Zorvex_MapManager.Instance;

    /// <summary>Replaces the current-game file in one step. A dead hero is never saved.</summary>
    public bool Save(string saveName)
    {
        if (Zorvex_PlayerManager.Instance.IsDead) return false;
        Log.Info("saveName: " + saveName);
        Log.Info("SaveLoad Save!");
        save.isDebug = Zorvex_GameManager.DEBUG;
        save.difficult = Zorvex_GameManager.DIFFICULT;
        save.PlayerGrid = Zorvex_PlayerManager.Instance.Hero!.grid;
        save.PlayerFloorNum = Map.curFloorNum;
        save.PlayerMaxFloorNum = Map.maxFloorNum;
        save.PlayerAttr = Zorvex_PlayerManager.Instance.GetAttr();
        save.Bag = Zorvex_BagManager.Instance.items;
        // The record shares this list with the notepad, so notes added later are in the record
        // even before the next Save.
        save.NotepadActiveIndexes = Zorvex_NotepadManager.Instance.activeIndexes;
        SaveFloor(Map.curFloorNum, Map.curMap!);
        SaveFungusVariables();

        var writer = new SaveDocument();
        writer.Set(SaveKeys.Record, save);
        writer.Set(SaveKeys.SaveName, saveName);
        writer.Set(SaveKeys.Game, Towers.Tower50);
        writer.Set(SaveKeys.Difficult, save.difficult);
        writer.Set(SaveKeys.FloorNum, save.PlayerFloorNum);
        writer.Set(SaveKeys.Attr, save.PlayerAttr);
        return Reported(Files.Replace(SaveFiles.DefaultFile, writer));
    }

    /// <summary>The floor that is being left is recorded even when nothing may be written.</summary>
    public void Autosave()
    {
        if (!SaveFile(Slots.Auto)) SaveFloor(Map.curFloorNum, Map.curMap!);
    }

    /// <summary>Takes a file's record, or a fresh one when it has none.</summary>
    public void Load(string? filename)
    {
        Log.Info("SaveLoad Load! " + filename);
        // Null stands for a missing record, which starts a new game's state; the variables are
        // then reset from it too.
        save = RecordOf(filename) ?? new();
        LoadFungusVariables();
    }

    public Zorvex_SaveInfo? LoadSaveFileInfo(string? filename)
    {
        // Reads the file's record on its own, so the game in progress is not disturbed.
        if (RecordOf(filename) is not { } record) return null;
        var written = Files.LastWriteUtc(GetSettings(filename));
        var info = SaveInfo.Of(record.PlayerAttr, record.PlayerFloorNum, written, record.saveName, Towers.Tower50, record.difficult);
        return new Zorvex_SaveInfo(info.level, info.floorNum, info.HP, info.ATK, info.DEF, info.timestamp, info.difficult, info.saveName);
    }

    /// <summary>
    /// This and the getters below answer from memory, so Load must come first. Until then they give
    /// a new record's defaults, such as floor -100.
    /// </summary>
    public bool LoadDebugMode() => save.isDebug;

    public string LoadDifficultMode() => save.difficult;

    public Cell LoadPlayerGrid() => save.PlayerGrid;

    public int LoadPlayerFloorNum() => save.PlayerFloorNum;

    /// <summary>
    /// A fresh record holds 0, which is raised to the first floor.
    /// </summary>
    public int LoadPlayerMaxFloorNum() => Math.Max(save.PlayerMaxFloorNum, Floors50.First);

    public int[]? LoadPlayerAttr() => save.PlayerAttr;

    public Dictionary<int, int>? LoadBag() => save.Bag;

    public List<int> LoadNotepad() => save.NotepadActiveIndexes;

    public void SaveFloor(int floorNum, SceneObject map) => save.Floors[floorNum] = FloorRecord.Of(floorNum, map, floorElements);

    public void SaveOneFloor(int floorNum, SceneObject map) => SaveFloor(floorNum, map);

    public void LoadFloor(int floorNum, SceneObject map)
    {
        // A floor without a record stays as it was built. Its changed walls are kept apart and are
        // applied even then.
        save.Floors.GetValueOrDefault(floorNum)?.ApplyTo(map, floorElements);
        LoadFloorWalls(floorNum, map);
    }

    public void SaveFloorWalls(int floorNum, Cell grid, TileTerrian value)
    {
        save.FloorWalls.TryAdd(floorNum, []);
        // With a size of 11, column 3 in row 2 gets the key 2 × 11 + 3 = 25. A later change to the
        // same cell replaces the earlier one.
        save.FloorWalls[floorNum][grid.Y * FloorPlan.Size + grid.X] = value;
    }

    public void LoadFloorWalls(int floorNum, SceneObject map)
    {
        // Undoes the key: 25 % 11 is column 3 and 25 / 11 is row 2. The walls come from the
        // record, so they are not saved again. The tilemap is required only if the floor has
        // changed walls.
        foreach (var (key, type) in save.FloorWalls.GetValueOrDefault(floorNum) ?? [])
            map.Require<Zorvex_TilemapManager>().SetOneWall(new Cell(key % FloorPlan.Size, key / FloorPlan.Size), type, refresh: false, save: false);
    }

    public void SaveFungusVariables()
    {
        var variables = flowchart!.Variables;
        // Goes by what the flowchart declares; a recorded name that is no longer declared keeps
        // its old value in the record.
        foreach (var (name, kind) in variables.Declared)
        {
            if (kind == VariableKind.Bool) save.FungusBoolVars[name] = variables.GetBool(name);
            else if (kind == VariableKind.Int) save.FungusIntVars[name] = variables.GetInt(name);
            else save.FungusStringVars[name] = variables.GetString(name);
        }
    }

    /// <summary>A variable that the record lacks starts afresh.</summary>
    public void LoadFungusVariables()
    {
        if (flowchart?.Variables is not { } variables) return;
        foreach (var (name, kind) in variables.Declared)
        {
            // A missing name gives false, 0 or an empty text, which also clears what an earlier
            // game left in the variable.
            if (kind == VariableKind.Bool) variables.SetBool(name, save.FungusBoolVars.GetValueOrDefault(name));
            else if (kind == VariableKind.Int) variables.SetInt(name, save.FungusIntVars.GetValueOrDefault(name));
            else variables.SetString(name, save.FungusStringVars.GetValueOrDefault(name) ?? "");
        }
    }

    public void AddDieMonster(string name) => Utils.FungusStringsAdd(flowchart, StoryKeys50.DeadMonsters, name, unique: true);

    public bool ContainsDieMonster(string name) => Utils.FungusStringsContains(flowchart, StoryKeys50.DeadMonsters, name);

    public void AddHiddenWall(string name) => Utils.FungusStringsAdd(flowchart, StoryKeys50.HiddenWalls, name, unique: true);

    public bool ContainsHiddenWall(string name) => Utils.FungusStringsContains(flowchart, StoryKeys50.HiddenWalls, name);

    public string[] GetAllHiddenWalls() => Utils.FungusStringsGetAll(flowchart, StoryKeys50.HiddenWalls);

    public void AddToCounter(string key, int num) => Utils.FungusIntergerAdd(flowchart, key, num);

    public int GetCounter(string key) => Utils.FungusGetInteger(flowchart, key);

    protected override void Start() => Log.Info("SaveLoad Start!");

    protected override bool SaveCurrent(string saveName) => Save(saveName);

    protected override void WriteName(SaveDocument file, string saveName)
    {
        // The name is also kept inside the record, so the record is read, changed and set again. A
        // file without one is left alone.
        if (!file.TryGet<SaveStruct>(SaveKeys.Record, out var record)) return;
        record.saveName = saveName;
        file.Set(SaveKeys.Record, record);
    }

    /// <summary>
    /// Gives null for a file that cannot be read, belongs to another tower or has no record, so
    /// callers need only one test.
    /// </summary>
    SaveStruct? RecordOf(string? filename) =>
        Read(filename) is { } file && SaveSoundness.TowerOf(file) == Towers.Tower50 ? file.Get<SaveStruct?>(SaveKeys.Record, null) : null;
}
