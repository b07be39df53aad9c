namespace Youlei.Desktop;

/// <summary>
/// Where the window was, and how large, kept in the data folder for the next start. The frame counts: the title bar
/// and the borders that the desktop adds around the window's content.
/// </summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    public const string FileName = "Window";

    public static WindowPlace? Read(SaveFiles files) =>
        files.Read(FileName) is { } kept && kept.TryGet<int>("x", out var x) && kept.TryGet<int>("y", out var y)
            && kept.TryGet<int>("width", out var width) && kept.TryGet<int>("height", out var height)
            ? new(x, y, width, height)
            : null;

    public void Write(SaveFiles files)
    {
        var kept = new SaveDocument();
        kept.Set("x", X);
        kept.Set("y", Y);
        kept.Set("width", Width);
        kept.Set("height", Height);
        files.Replace(FileName, kept);
    }

    /// <summary>
    /// This place moved onto the displays as they are now: wholly onto the one that it overlaps most, made no larger than
    /// that display, or centred on the first display when it overlaps none. A display that has gone or shrunk since thus
    /// leaves no window out of sight.
    /// </summary>
    /// <param name="least">The smallest size that the window may have.</param>
    public WindowPlace Within(IReadOnlyList<ScreenRect> displays, (int Width, int Height) least)
    {
        if (displays.Count == 0) return this;
        var display = displays.MaxBy(Overlap);
        if (Overlap(display) == 0) display = displays[0];
        var width = Math.Clamp(Width, Math.Min(least.Width, display.Width), display.Width);
        var height = Math.Clamp(Height, Math.Min(least.Height, display.Height), display.Height);
        if (Overlap(display) == 0) return new(display.X + (display.Width - width) / 2, display.Y + (display.Height - height) / 2, width, height);
        return new(Math.Clamp(X, display.X, display.Right - width), Math.Clamp(Y, display.Y, display.Bottom - height), width, height);
    }

    long Overlap(ScreenRect display) =>
        (long)Math.Max(0, Math.Min(X + Width, display.Right) - Math.Max(X, display.X))
        * Math.Max(0, Math.Min(Y + Height, display.Bottom) - Math.Max(Y, display.Y));
}

/// <summary>An area of the desktop, in its points, y down.</summary>
public readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
