namespace Youlei.Desktop;

/// <summary>Where the canvas lies in a window: as large as fits, centred, with bars around it. Window pixels run y down.</summary>
public readonly record struct Letterbox(int Width, int Height)
{
    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale { get; } = MathF.Min(Width / Canvas.Size.X, Height / Canvas.Size.Y);

    public Rect Window => new(Vector2.Zero, new(Width, Height));

    Vector2 Centre { get; } = new(Width / 2f, Height / 2f);

    /// <summary>The narrowest window of a height that the canvas fills from top to bottom.</summary>
    public static Letterbox OfHeight(int height) => new((int)MathF.Ceiling(height * Canvas.Size.X / Canvas.Size.Y), height);

    public Vector2 ToPixels(Vector2 point) => Centre + new Vector2(point.X, -point.Y) * Scale;

    public Vector2 ToCanvas(int x, int y) => new Vector2(x + 0.5f - Centre.X, Centre.Y - y - 0.5f) / Scale;

    /// <summary>The whole pixels that an area covers. Each edge is rounded by itself, so neighbours meet without a seam.</summary>
    public Rect ToPixels(Rect area) => new(Snap(ToPixels(area.Min with { Y = area.Max.Y })), Snap(ToPixels(area.Max with { Y = area.Min.Y })));

    // Edges often fall on half pixels, where the last bit of a float would send two neighbours different ways.
    static Vector2 Snap(Vector2 pixel) => Vector2.Round(pixel + new Vector2(1f / 97));
}
