namespace Youlei.Dev;

/// <summary>Loads every file as the game would. Loading a template resolves each of its fields, handlers and assets.</summary>
public static class AssetCheck
{
    public static IEnumerable<ContentException> Faults(AssetPackage package) =>
        package.Locations.Select(location => Fault(package, location)).OfType<ContentException>();

    public static bool IsFloor(string location) => location.Contains("/Floors/", StringComparison.Ordinal);

    static ContentException? Fault(AssetPackage package, string location)
    {
        try
        {
            return Load(package, location) == null ? new(location, 1, "the game reads no files of this kind") : null;
        }
        catch (ContentException fault)
        {
            return fault;
        }
    }

    static object? Load(AssetPackage package, string location) => Path.GetExtension(location) switch
    {
        ".png" => package.Load<SpriteSheet>(location),
        ".mat" => package.Load<Material>(location),
        ".lua" or ".txt" => package.Load<string>(location),
        AssetPackage.ClipSuffix => package.Load<AudioClip>(location),
        AssetPackage.TemplateSuffix when IsFloor(location) || IsTemplate(package.Load<DataNode>(location)!) => package.Load<Template>(location),
        AssetPackage.TemplateSuffix => package.Load<DataNode>(location),
        _ => null,
    };

    /// <summary>Styles, fragments and catalogues are checked through the templates and floors that use them.</summary>
    static bool IsTemplate(DataNode file) => file.IsMap && file["name"] is { IsScalar: true };
}
