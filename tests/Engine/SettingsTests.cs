namespace Youlei.Tests;

public class SettingsTests
{
    [Theory]
    [InlineData("""{ "apiOrigin": "file" }""", null, "file", 0)]
    [InlineData("""{ "apiOrigin": "file" }""", "environment", "environment", 0)]
    [InlineData("""{ "apiOrigin": "file" }""", "", "", 0)]
    [InlineData("""{ "apiOrigin": 8 }""", null, "8", 0)]
    [InlineData("{}", null, "", 0)]
    [InlineData("[", "environment", "environment", 1)]
    [InlineData("[]", null, "", 1)]
    public void TheEnvironmentOverridesTheFile(string file, string? variable, string expected, int warnings)
    {
        var path = Path.GetTempFileName();
        File.WriteAllText(path, file);
        List<string> log = [];
        var settings = Settings.Load(path, name => name == "YOULEI_API_ORIGIN" ? variable : null, log.Add);
        File.Delete(path);
        Assert.Equal((expected, warnings), (settings["apiOrigin"], log.Count));
    }
}
