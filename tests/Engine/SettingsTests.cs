/*
 * Checks where settings come from, in order: an environment variable, the file, then an empty
 * default. Load writes the given text to a temporary file and deletes it even when reading throws.
 */
namespace Youlei.Tests;

public class SettingsTests
{
    /// <summary>
    /// Only null counts as unset: an empty variable still overrides the file. A JSON number is read
    /// as its text, and none of these cases gives a warning.
    /// </summary>
    [Theory]
    [InlineData("""{ "apiOrigin": "file" }""", null, "file")]
    [InlineData("""{ "apiOrigin": "file" }""", "environment", "environment")]
    [InlineData("""{ "apiOrigin": "file" }""", "", "")]
    [InlineData("""{ "apiOrigin": 8 }""", null, "8")]
    [InlineData("{}", null, "")]
    public void TheEnvironmentOverridesTheFile(string file, string? variable, string expected)
    {
        List<string> log = [];
        var settings = Load(file, name => name == "YOULEI_API_ORIGIN" ? variable : null, log.Add);
        Assert.Equal((expected, 0), (settings["apiOrigin"], log.Count));
    }

    [Fact]
    public void WithoutAFileEverySettingHasItsDefault()
    {
        List<string> log = [];
        var settings = Settings.Load(Path.Combine(Path.GetTempPath(), "no-such-folder", Settings.FileName), _ => null, log.Add);
        // A missing file gives one warning, not an exception.
        Assert.Equal(("", 1), (settings["dataDir"], log.Count));
    }

    [Theory]
    [InlineData("{\n  \"dataDir\": \"D:/Saves\",\n  \"font\": \"C:\\Windows\\Fonts\\simhei.ttf\"\n}", 3, "font", SettingsFault.LoneBackslash)]
    [InlineData("{\n  \"font\": \"C:\\\\Fonts\\Deng.ttf\"\n}", 2, "font", SettingsFault.LoneBackslash)]
    [InlineData("{\n  \"dataDir\": \"D:/Saves\"\n  \"font\": \"\"\n}", 3, "font", SettingsFault.NotJson)]
    [InlineData("{\n  \"dataDir\": \"D:/Saves\",\n", 3, null, SettingsFault.NotJson)]
    [InlineData("[]", 1, null, SettingsFault.NotAnObject)]
    public void AFileThatCannotBeReadSaysWhereAndWhy(string file, int line, string? setting, SettingsFault fault)
    {
        var error = Assert.Throws<SettingsFileException>(() => Load(file, _ => null, _ => { }));
        Assert.Equal((line, setting, fault), (error.Line, error.Setting, error.Fault));
        Assert.Contains($"line {line}", error.Message);
    }

    static Settings Load(string file, Func<string, string?> environment, Action<string> warn)
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, file);
        try
        {
            return Settings.Load(path, environment, warn);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
