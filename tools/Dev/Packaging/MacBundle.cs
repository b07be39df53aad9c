using System.Security;

namespace Youlei.Dev;

/// <summary>The application bundle that macOS starts with a double click: the program in Contents/MacOS, its icon in Resources.</summary>
public static class MacBundle
{
    const string Executable = "youlei";
    const string IconName = "youlei";

    /// <summary>Builds the bundle from a published game and gives its folder.</summary>
    public static string Build(string published, string bundle, Icons icons)
    {
        var contents = Path.Combine(bundle, "Contents");
        var resources = Path.Combine(contents, "Resources");
        Directory.CreateDirectory(resources);
        CopyFolder(published, Path.Combine(contents, "MacOS"));
        File.WriteAllBytes(Path.Combine(resources, IconName + ".icns"), icons.Icns());
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList(typeof(MacBundle).Assembly.GetName().Version!.ToString(3)));
        File.WriteAllText(Path.Combine(contents, "PkgInfo"), "APPL????");
        return bundle;
    }

    /// <summary>
    /// What Finder and the Dock read of the bundle. The runtime that is bundled needs macOS 12 or later. The picture is
    /// drawn in points and the system scales it up on a high-resolution screen: MonoGame does not ask SDL for the
    /// high-resolution surface.
    /// </summary>
    public static string InfoList(string version) => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleDevelopmentRegion</key><string>zh_CN</string>
          <key>CFBundleDisplayName</key><string>幽垒</string>
          <key>CFBundleName</key><string>幽垒</string>
          <key>CFBundleExecutable</key><string>{Executable}</string>
          <key>CFBundleIconFile</key><string>{IconName}</string>
          <key>CFBundleIdentifier</key><string>game.youlei.desktop</string>
          <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{SecurityElement.Escape(version)}</string>
          <key>CFBundleVersion</key><string>{SecurityElement.Escape(version)}</string>
          <key>LSApplicationCategoryType</key><string>public.app-category.puzzle-games</string>
          <key>LSMinimumSystemVersion</key><string>12.0</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;

    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
