namespace Youlei.Engine;

public enum SettingsFault { NotJson, NotAnObject, LoneBackslash }

/// <summary>The settings file cannot be read as it stands. The line is counted from 1; the setting is null when the line names none.</summary>
public sealed class SettingsFileException(string path, int line, string? setting, SettingsFault fault)
    : Exception(Describe(path, line, setting, fault))
{
    public string FilePath { get; } = path;
    public int Line { get; } = line;
    public string? Setting { get; } = setting;
    public SettingsFault Fault { get; } = fault;

    static string Describe(string path, int line, string? setting, SettingsFault fault) =>
        $"{path}, line {line}{(setting == null ? "" : $", setting \"{setting}\"")}: " + fault switch
        {
            SettingsFault.LoneBackslash => @"a backslash in JSON starts an escape, so write each one twice (C:\\Fonts\\simhei.ttf) or as a slash (C:/Fonts/simhei.ttf)",
            SettingsFault.NotAnObject => "the file must hold one object, { \"name\": \"value\", ... }",
            _ => "this is not JSON; each setting is written \"name\": \"value\", with commas between them",
        };
}
