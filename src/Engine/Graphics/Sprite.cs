using System.Runtime.InteropServices;
using StbImageSharp;
using Writing = StbImageWriteSharp;

namespace Youlei.Engine;

/// <summary>The widths, in pixels, of the edges that keep their size when a sprite is stretched.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top);

/// <summary>One picture. Its pixels run from the top row down, as <see cref="Color.Packed"/> gives them.</summary>
public sealed class Sprite(string name, int width, int height, uint[] pixels, Border border = default)
{
    /// <summary>Pixels to a world unit, which is one map cell.</summary>
    public const int PixelsPerUnit = 16;

    const int LargestDecodedSide = 2048;
    const int JpegQuality = 90;

    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public uint[] Pixels { get; } = pixels;
    public Border Border { get; } = border;
    public Vector2 PixelSize => new(Width, Height);

    /// <summary>A PNG or JPEG picture from outside, or null when the bytes are none or it is unreasonably large.</summary>
    public static Sprite? Decode(string name, byte[] bytes)
    {
        try
        {
            if (ImageInfo.FromStream(new MemoryStream(bytes)) is not { Width: > 0 and <= LargestDecodedSide, Height: > 0 and <= LargestDecodedSide })
                return null;
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return new Sprite(name, image.Width, image.Height, MemoryMarshal.Cast<byte, uint>(image.Data).ToArray());
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder has no exception type of its own.
            return null;
        }
    }

    /// <summary>The picture as a PNG file, or as a JPEG file.</summary>
    public byte[] Encode(bool jpeg = false)
    {
        const Writing.ColorComponents layout = Writing.ColorComponents.RedGreenBlueAlpha;
        var (writer, bytes) = (new Writing.ImageWriter(), MemoryMarshal.AsBytes(Pixels.AsSpan()).ToArray());
        using var file = new MemoryStream();
        if (jpeg) writer.WriteJpg(bytes, Width, Height, layout, file, JpegQuality);
        else writer.WritePng(bytes, Width, Height, layout, file);
        return file.ToArray();
    }
}
