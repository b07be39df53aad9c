/*
 * Searches source lines for string literals that begin with a known asset folder, makes a regular
 * expression of each and tries it on the package's paths, from which the root is cut. Sources
 * supplies the repository's own code, but Faults takes any list of texts.
 */
using System.Text.RegularExpressions;

namespace Youlei.Dev;

/// <summary>
/// Finds the asset paths that the code spells out, and reports those that lead nowhere. A path that the code completes
/// as it runs must fit at least one file.
/// </summary>
public static partial class CodeLocationCheck
{
    public static IEnumerable<(string File, string Text)> Sources() => Directory
        .EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
        .Order(StringComparer.Ordinal)
        .Select(file => (Path.GetRelativePath(Repository.Root, file), File.ReadAllText(file)));

    public static IEnumerable<ContentException> Faults(AssetPackage package, IEnumerable<(string File, string Text)> sources)
    {
        var paths = package.Locations.Select(location => location[AssetPackage.Root.Length..]).ToArray();
        // Lines that begin with a comment sign are skipped. The index counts from 0, so the fault
        // adds 1.
        foreach (var (file, text) in sources)
            foreach (var (index, line) in text.Split('\n').Index().Where(line => !line.Item.TrimStart().StartsWith("//")))
                foreach (var literal in Literal().Matches(line).Where(literal => !paths.Any(Pattern(literal).IsMatch)))
                    yield return new(file, index + 1, $"there is no asset at '{literal.Groups["path"]}'");
    }

    static Regex Pattern(Match literal)
    {
        var path = literal.Groups["path"].Value;
        var goesOn = literal.Groups["more"].Success || path.EndsWith('/') || path.EndsWith('_');
        var ending = goesOn ? "" : $"({Regex.Escape(AssetPackage.TemplateSuffix)}|/.*)?$";
        return new("^" + string.Join(".*", Hole().Split(path).Select(Regex.Escape)) + ending, RegexOptions.IgnoreCase);
    }

    [GeneratedRegex("""
        "(Assets/Res/|\{AssetPackage\.Root\})?(?<path>(Prefabs|Prefabs_50|Sprites|Audio|Materials|Scenes|Story|Styles)/([^"{]|\{[^}]*\})*)"(?<more>\s*\+)?
        """)]
    private static partial Regex Literal();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();
}
