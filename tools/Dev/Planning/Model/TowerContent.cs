using System.Globalization;
using System.Text.RegularExpressions;

namespace Youlei.Dev;

/// <summary>The files of one tower in a content folder. Faults name files relative to that folder.</summary>
sealed partial class TowerContent(string root, int number)
{
    const int CellPixels = 16;

    readonly Dictionary<string, bool> bigSprites = [];

    /// <summary>24 or 50.</summary>
    public int Number => number;

    public string Folder => number == 50 ? "Prefabs_50" : "Prefabs";

    public IReadOnlyList<string> Modes => ["classic", Difficulty.Easy, number == 50 ? Difficulty.Ancient : Difficulty.Magic];

    public Catalogue ReadCatalogue() => Catalogue.Parse(Read($"{Folder}/Catalogue.yaml"));

    /// <summary>The floors of a difficulty, lowest first.</summary>
    public IEnumerable<(int Number, string File)> FloorFiles(string mode) =>
        from file in Files($"{Folder}/Floors", "*.yaml")
        let match = PlainFloor().Match(file)
        where match.Success
        let floor = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
        let variant = file.Replace(".yaml", "_ancient.yaml")
        orderby floor
        select (floor, mode == Difficulty.Ancient && Has(variant) ? variant : file);

    public (string File, string Source)[] StoryFiles() => [.. Files($"Story/{number}", "*.lua").Select(file => (file, Text(file)))];

    public DataNode Read(string file) => DataNode.Parse(Text(file), file);

    public bool Has(string file) => File.Exists(Path.Combine(root, file));

    public IEnumerable<string> Files(string folder, string pattern) => Directory.Exists(Path.Combine(root, folder))
        ? Directory.GetFiles(Path.Combine(root, folder), pattern).Select(file => $"{folder}/{Path.GetFileName(file)}").Order(StringComparer.Ordinal)
        : [];

    /// <summary>Whether a sheet's frames are wider than a cell.</summary>
    public bool IsBig(string? sprite)
    {
        var file = $"Sprites/{sprite}.sprite";
        if (!bigSprites.TryGetValue(file, out var big))
            bigSprites[file] = big = Has(file) && Text(file).Split('\n').Any(row => !row.StartsWith('#') && row.Split(' ')[0].Length > CellPixels);
        return big;
    }

    string Text(string file) => File.ReadAllText(Path.Combine(root, file));

    [GeneratedRegex(@"/Floor_(-?\d+)\.yaml$")]
    private static partial Regex PlainFloor();
}
