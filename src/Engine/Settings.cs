using System.Text;
using System.Text.Json;

namespace Youlei.Engine;

/// <summary>What an installation can configure without a build: addresses, the data folder, the font.</summary>
public sealed class Settings(IReadOnlyDictionary<string, string> values)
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

    public static Settings Load(string path, Func<string, string?> environment, Action<string> warn)
    {
        Dictionary<string, string> values = [];
        try
        {
            using var file = JsonDocument.Parse(
                File.ReadAllText(path), new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            foreach (var setting in file.RootElement.EnumerateObject()) values[setting.Name] = setting.Value.ToString();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            warn($"[Settings] Ignoring {path}: {error.Message}");
        }
        return new(values, environment);
    }
}
