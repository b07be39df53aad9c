/*
 * Shows an Application in a CanvasWindow whose pending events are thrown away before each showing,
 * and writes sprites out as image files.
 */
namespace Youlei.Dev;

/// <summary>The game's window, for looking only: it takes no input.</summary>
public sealed class Viewer : IDisposable
{
    public Viewer(Settings settings)
    {
        Fonts = SystemFonts.Find(settings["font"]);
        Window = new(settings, () => Fonts);
        CanvasWindow.DoNotWaitForDisplay();
    }

    public SystemFonts Fonts { get; }
    public CanvasWindow Window { get; }

    public void Show(Application app)
    {
        Window.DiscardEvents();
        Window.Show(app);
    }

    public static void SavePng(Sprite picture, string path)
    {
        // The full path gives a bare file name a parent too; CreateDirectory would throw on an
        // empty one.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.Encode());
    }

    public void Dispose()
    {
        Window.Dispose();
        Fonts.Dispose();
    }
}
