using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Youlei.Engine;

/// <summary>What an installation can configure without a build: addresses, the data folder, the font.</summary>
public sealed partial class Settings(IReadOnlyDictionary<string, string> values)
{
    public const string FileName = "settings.json";

    readonly Func<string, string?> environment = _ => null;

    Settings(IReadOnlyDictionary<string, string> values, Func<string, string?> environment) : this(values) =>
        this.environment = environment;

    /// <summary>A setting's text, or "" when it is not set.</summary>
    public string this[string key] => environment(VariableName(key)) ?? values.GetValueOrDefault(key, "");

    /// <summary>These settings with one of them fixed, whatever the environment says.</summary>
    public Settings With(string key, string value) =>
        new(values, variable => variable == VariableName(key) ? value : environment(variable));

    /// <summary>The environment variable that overrides a setting: <c>YOULEI_API_ORIGIN</c> for <c>apiOrigin</c>.</summary>
    public static string VariableName(string key)
    {
        var name = new StringBuilder("YOULEI_");
        foreach (var letter in key) name.Append(char.IsUpper(letter) ? "_" : "").Append(char.ToUpperInvariant(letter));
        return name.ToString();
    }

    /// <summary>The settings file beside the program, overridden by the process's environment.</summary>
    public static Settings Load(Action<string> warn) =>
        Load(Path.Combine(AppContext.BaseDirectory, FileName), Environment.GetEnvironmentVariable, warn);

    /// <exception cref="SettingsFileException">The file is there but is no JSON object.</exception>
    public static Settings Load(string path, Func<string, string?> environment, Action<string> warn)
    {
        Dictionary<string, string> values = [];
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Every setting may be left out, so a missing file means the defaults.
            warn($"[Settings] Ignoring {path}: {error.Message}");
            return new(values, environment);
        }

        // A file that is only half understood could send the saves to another folder, which looks like losing them.
        try
        {
            using var file = JsonDocument.Parse(text, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (file.RootElement.ValueKind != JsonValueKind.Object) throw new SettingsFileException(path, 1, null, SettingsFault.NotAnObject);
            foreach (var setting in file.RootElement.EnumerateObject()) values[setting.Name] = setting.Value.ToString();
        }
        catch (JsonException error)
        {
            var line = (int)(error.LineNumber ?? 0);
            var written = text.ReplaceLineEndings("\n").Split('\n').ElementAtOrDefault(line) ?? "";
            var setting = SettingOnLine().Match(written) is { Success: true } found ? found.Groups[1].Value : null;
            var fault = LoneBackslash().IsMatch(written) ? SettingsFault.LoneBackslash : SettingsFault.NotJson;
            throw new SettingsFileException(path, line + 1, setting, fault);
        }
        return new(values, environment);
    }

    [GeneratedRegex("""^\s*,?\s*"([^"\\]*)"\s*:""")]
    private static partial Regex SettingOnLine();

    // A backslash that starts none of JSON's escapes. One that does (\t, \n) cannot be told from a meant one.
    [GeneratedRegex("""(?<!\\)(?:\\\\)*\\[^"\\/bfnrtu]""")]
    private static partial Regex LoneBackslash();
}
