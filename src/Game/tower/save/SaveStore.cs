namespace Youlei.Game;

/// <summary>
/// The current-game file and its slots, which both towers share. A file name of null or "" means the current game. A
/// damaged file counts as missing and is set aside. A save that fails gives false and tells the player.
/// </summary>
public abstract class SaveStore : SceneManager
{
    public const int LongestSaveName = 26;

    const string saveDirectory = "save";
    const string AchievementKey = "list";

    public int maxSave = 100;

    /// <summary>The story whose variables are saved; null in scenes without this tower.</summary>
    public Flowchart? flowchart;

    protected SaveFiles Files => App.Saves;

    /// <summary>The facility's name for a file.</summary>
    public static string GetSettings(string? filename) => string.IsNullOrEmpty(filename) ? SaveFiles.DefaultFile : $"{saveDirectory}/{filename}";

    /// <summary>Shows that a save has failed; once, though one step may try several.</summary>
    public static void ReportFailure()
    {
        var (last, frame) = (Run.Of<LastFailure>(), Application.Current.Time.Frame);
        if (last.Frame != frame) Find<UIManager>()?.ShowTips("存档失败");
        last.Frame = frame;
    }

    public static bool SaveAchievement(string file, Dictionary<int, AchievementStruct> held)
    {
        var keys = new SaveDocument();
        keys.Set(AchievementKey, held);
        return Reported(Application.Current.Saves.Merge(file, keys));
    }

    public static Dictionary<int, AchievementStruct> LoadAchievement(string file)
    {
        var files = Application.Current.Saves;
        if (files.Read(file) is not { } stored) return [];
        if (stored.TryGet<Dictionary<int, AchievementStruct>>(AchievementKey, out var held)) return held;
        files.SetAside(file);
        return [];
    }

    public bool Exists(string? filename) => Read(filename) != null;

    /// <summary>Whether a slot, or the current game, is there but cannot be played.</summary>
    public bool IsDamaged(string? filename) => Read(filename) == null && Files.IsDamaged(GetSettings(filename));

    public bool Delete(string? filename) => Files.Delete(GetSettings(filename));

    public string GetSaveName(string? filename) => Read(filename, thorough: false) is { } file ? NameOf(file) : "";

    /// <summary>Saves the running game and copies it to a slot, which keeps the name that the player gave it.</summary>
    public bool SaveFile(string filename) => SaveCurrent(GetSaveName(filename)) && Reported(Files.Copy(SaveFiles.DefaultFile, GetSettings(filename)));

    /// <summary>Makes a slot the current game. False when there is no such slot.</summary>
    public bool LoadFile(string? filename)
    {
        Log.Info("加载文件" + filename);
        if (Read(filename) is not { } slot) return false;

        // Should the copy not reach the disk, the facility still serves it from memory.
        if (!string.IsNullOrEmpty(filename)) Files.Replace(SaveFiles.DefaultFile, slot);
        return true;
    }

    /// <summary>Gives a slot a name. Its game is as it was, and so is the time that the slot shows.</summary>
    public bool Rename(string? filename, string saveName)
    {
        if (saveName.Length > LongestSaveName || Read(filename) is not { } file) return false;
        WriteName(file, saveName);
        return Reported(Files.Amend(GetSettings(filename), file));
    }

    public SaveSettingInfo LoadSetting() => SaveSettingInfo.Load(Files);

    /// <summary>Writes the running game to the current-game file.</summary>
    protected abstract bool SaveCurrent(string saveName);

    protected abstract void WriteName(SaveDocument file, string saveName);

    /// <summary>The name that the player gave a file. An older file of the 50-floor tower may keep it in its record alone.</summary>
    protected static string NameOf(SaveDocument file) =>
        file.TryGet<string>(SaveKeys.SaveName, out var name) ? name
        : !file.Has(SaveKeys.Game) && file.TryGet<SaveStruct>(SaveKeys.Record, out var record) ? record.saveName : "";

    protected SaveDocument? Read(string? filename, bool thorough = true)
    {
        var name = GetSettings(filename);
        if (Files.Read(name) is not { } file) return null;
        if (SaveSoundness.IsSound(file, thorough)) return file;
        Files.SetAside(name);
        return null;
    }

    protected static bool Reported(bool saved)
    {
        if (!saved) ReportFailure();
        return saved;
    }

    sealed class LastFailure
    {
        public long Frame = -1;
    }
}
