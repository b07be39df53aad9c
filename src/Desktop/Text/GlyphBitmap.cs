namespace Youlei.Desktop;

/// <summary>A character's ink, row by row from the top. Left and top are counted from the pen on the baseline, y down.</summary>
public sealed record GlyphBitmap(int Left, int Top, int Width, int Height)
{
    public byte[] Coverage { get; } = new byte[Width * Height];
}
