namespace Youlei.Engine;

/// <summary>Small values that outlive the run. One that could not be written still holds until the run ends.</summary>
public sealed class Preferences(SaveFiles saveFiles)
{
    public const string FileName = "Preferences";

    SaveDocument Values => field ??= saveFiles.Read(FileName) ?? new();

    public bool HasKey(string key) => Values.Has(key);

    public int GetInt(string key, int fallback = 0) => Values.Get(key, fallback);

    public string GetString(string key, string fallback = "") => Values.Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    void Set<T>(string key, T value)
    {
        if (Values.TryGet<T>(key, out var held) && held.Equals(value)) return;
        Values.Set(key, value);
        saveFiles.Merge(FileName, Values);
    }
}
