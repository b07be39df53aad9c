using System.Buffers.Binary;
using System.Text;

namespace Youlei.Dev;

/// <summary>The window's icon, drawn for each desktop's own format: ICO for Windows, ICNS for macOS, PNG for Linux.</summary>
public sealed class Icons(Sprite icon)
{
    public const string Location = AssetPackage.Root + "Sprites/UI/window_icon.png";

    // Pixel art is scaled by whole numbers only; the smallest size is averaged down instead.
    static readonly int[] WindowsSides = [16, 32, 64, 128, 256];

    // The types by which macOS knows a PNG of each side.
    static readonly (string Type, int Side)[] MacSides = [("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static Icons FromContent()
    {
        using var bench = new Workbench();
        return new(bench.Package.Load<Sprite>(Location) ?? throw new IOException(Location + " is missing"));
    }

    public byte[] Png(int side) => Scaled(side).Encode();

    /// <summary>An icon directory whose entries are PNG pictures, which Windows reads since Vista.</summary>
    public byte[] Ico()
    {
        const int HeaderSize = 6, EntrySize = 16;
        var pictures = WindowsSides.Select(Png).ToArray();
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)pictures.Length);
        var offset = HeaderSize + EntrySize * pictures.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            var side = (byte)(WindowsSides[i] % 256);
            writer.Write([side, side, 0, 0]);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(pictures[i].Length);
            writer.Write(offset);
            offset += pictures[i].Length;
        }
        foreach (var picture in pictures) writer.Write(picture);
        return file.ToArray();
    }

    /// <summary>An icon family: a four-letter type and a big-endian length before each entry, and before the whole.</summary>
    public byte[] Icns()
    {
        var entries = MacSides.Select(size => (size.Type, Picture: Png(size.Side))).ToArray();
        var file = new byte[8 + entries.Sum(entry => 8 + entry.Picture.Length)];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        var at = 8;
        foreach (var (type, picture) in entries)
        {
            Encoding.ASCII.GetBytes(type, file.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + picture.Length);
            picture.CopyTo(file.AsSpan(at + 8));
            at += 8 + picture.Length;
        }
        return file;
    }

    Sprite Scaled(int side)
    {
        var pixels = new uint[side * side];
        if (side >= icon.Width)
        {
            for (var i = 0; i < pixels.Length; i++) pixels[i] = icon.Pixels[i / side * icon.Height / side * icon.Width + i % side * icon.Width / side];
            return new(icon.Name, side, side, pixels);
        }
        var block = icon.Width / side;
        for (var i = 0; i < pixels.Length; i++) pixels[i] = Average(i % side * block, i / side * block, block);
        return new(icon.Name, side, side, pixels);
    }

    /// <summary>The mean of a square of pixels, each channel weighted by its opacity so that clear pixels lend no colour.</summary>
    uint Average(int left, int top, int block)
    {
        double red = 0, green = 0, blue = 0, alpha = 0;
        for (var y = top; y < top + block; y++)
            for (var x = left; x < left + block; x++)
            {
                var pixel = icon.Pixels[y * icon.Width + x];
                var opacity = (pixel >> 24) / 255.0;
                (red, green, blue, alpha) = (red + (pixel & 0xff) * opacity, green + (pixel >> 8 & 0xff) * opacity, blue + (pixel >> 16 & 0xff) * opacity, alpha + opacity);
            }
        if (alpha == 0) return 0;
        return (uint)(red / alpha) | (uint)(green / alpha) << 8 | (uint)(blue / alpha) << 16 | (uint)(alpha / (block * block) * 255) << 24;
    }
}
