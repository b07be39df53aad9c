namespace Youlei.Game;

/// <summary>The way to every asset, by its path below the package's root.</summary>
public static class BundleManager
{
    public static AssetPackage GetPackage() => GameInit.package;

    public static string GetResVersion() => GetPackage().Version;

    /// <summary>Makes the objects of a template. A path without a template is a programming error.</summary>
    public static SceneObject InstantiatePrefab(string path, Vector2 position = default, SceneObject? parent = null) =>
        (LoadAsset<Template>(TemplateFile(path)) ?? throw new InvalidOperationException("No template at " + path)).Instantiate(parent, position);

    public static bool HasPrefab(string path) => CheckLocationValid(TemplateFile(path));

    public static bool CheckLocationValid(string path) => GetPackage().CheckLocationValid(AssetPackage.Root + path);

    public static T? LoadAsset<T>(string path, bool fullpath = false) where T : class =>
        GetPackage().Load<T>(fullpath ? path : AssetPackage.Root + path);

    public static object? LoadAsset(string path) => LoadAsset<object>(path);

    /// <summary>Hands the asset over at the start of the next frame.</summary>
    public static Task<object?> LoadAssetAsync(string path, Action<object?> completed)
    {
        var load = Task.FromResult(LoadAsset(path));
        Application.Current.WhenDone(load, done => completed(done.Result));
        return load;
    }

    public static AudioClip? LoadAudioClip(string path) => LoadAsset<AudioClip>(path);

    public static Sprite? LoadSprite(string path) => LoadAsset<Sprite>(path);

    public static Sprite[] LoadSubSprites(string path) => LoadAsset<SpriteSheet>(path)?.Frames ?? [];

    public static Sprite? LoadSubSpriteByName(string path, string assetName) => Array.Find(LoadSubSprites(path), sprite => sprite.Name == assetName);

    public static Material? LoadMaterial(string path) => LoadAsset<Material>(path);

    /// <summary>Has a scene replace the running one at the start of the next frame. False when there is no such scene.</summary>
    public static bool LoadScene(string sceneName, string directionary = Scenes.Folder) =>
        GetPackage().LoadScene($"{AssetPackage.Root}{directionary}/{sceneName}{AssetPackage.SceneSuffix}");

    static string TemplateFile(string path) =>
        path.EndsWith(AssetPackage.TemplateSuffix, StringComparison.Ordinal) ? path : path + AssetPackage.TemplateSuffix;
}
