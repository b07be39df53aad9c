using System.Globalization;
using System.Text.RegularExpressions;

namespace Youlei.Dev;

/// <summary>The files of one tower in the asset package.</summary>
sealed partial class TowerContent(AssetPackage package, int number)
{
    const int CellPixels = 16;

    /// <summary>24 or 50.</summary>
    public int Number => number;

    public string Folder => AssetPackage.Root + (number == 50 ? "Prefabs_50" : "Prefabs");

    public IReadOnlyList<string> Modes => [Difficulty.Classic, Difficulty.Easy, number == 50 ? Difficulty.Ancient : Difficulty.Magic];

    public Catalogue ReadCatalogue() => Catalogue.Parse(Read($"{Folder}/Catalogue.yaml"));

    /// <summary>The floors of a difficulty, lowest first.</summary>
    public IEnumerable<(int Number, string File)> FloorFiles(string mode) =>
        from file in package.Below($"{Folder}/Floors/")
        let match = PlainFloor().Match(file)
        where match.Success
        let floor = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
        let variant = file.Replace(".yaml", "_ancient.yaml")
        orderby floor
        select (floor, mode == Difficulty.Ancient && package.CheckLocationValid(variant) ? variant : file);

    public (string File, string Source)[] StoryFiles() =>
        [.. package.Below($"{AssetPackage.Root}Story/{number}/").Select(file => (file, package.Load<string>(file)!))];

    public DataNode Read(string file) => package.Parsed(file, DataNode.Parse);

    /// <summary>Whether there is an asset at a location below the package's root.</summary>
    public bool Has(string location) => package.CheckLocationValid(AssetPackage.Root + location);

    /// <summary>Whether a sheet's frames are wider than a cell.</summary>
    public bool IsBig(string? sprite) => package.Load<Sprite>($"{AssetPackage.Root}Sprites/{sprite}.png")?.Width > CellPixels;

    [GeneratedRegex(@"/Floor_(-?\d+)\.yaml$")]
    private static partial Regex PlainFloor();
}
