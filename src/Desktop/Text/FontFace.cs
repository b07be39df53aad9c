using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using static StbTrueTypeSharp.StbTrueType;

namespace Youlei.Desktop;

/// <summary>
/// One face of a font file. The file is mapped, not read: a Chinese font is some 20 MB, of which the game touches
/// a few hundred glyphs.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    const int SmallestFont = 1024;

    readonly MemoryMappedViewAccessor view;
    readonly stbtt_fontinfo info = new();

    FontFace(MemoryMappedViewAccessor view) => this.view = view;

    /// <summary>Null when the file is missing or is no font that can be drawn.</summary>
    /// <param name="index">The face within a collection; null picks the one for Simplified Chinese.</param>
    public static FontFace? Open(string path, int? index = null)
    {
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length < SmallestFont) return null;
            using var file = MemoryMappedFile.CreateFromFile(
                stream, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
            var face = new FontFace(file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read));
            if (index is { } known ? face.Select(known) : face.SelectSimplifiedChinese()) return face;
            face.Dispose();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public bool Has(int codePoint) => stbtt_FindGlyphIndex(info, codePoint) != 0;

    /// <summary>How far a character moves the pen, in ems.</summary>
    public float Advance(int codePoint)
    {
        int advance, bearing;
        stbtt_GetCodepointHMetrics(info, codePoint, &advance, &bearing);
        return advance * stbtt_ScaleForMappingEmToPixels(info, 1);
    }

    /// <summary>Draws a character with an em of so many pixels, its pen a fraction of a pixel to the right.</summary>
    public GlyphBitmap Rasterise(int codePoint, float em, float shift)
    {
        var scale = stbtt_ScaleForMappingEmToPixels(info, em);
        int left, top, right, bottom;
        stbtt_GetCodepointBitmapBoxSubpixel(info, codePoint, scale, scale, shift, 0, &left, &top, &right, &bottom);
        var glyph = new GlyphBitmap(left, top, right - left, bottom - top);
        fixed (byte* coverage = glyph.Coverage)
            stbtt_MakeCodepointBitmapSubpixel(info, coverage, glyph.Width, glyph.Height, glyph.Width, scale, scale, shift, 0, codePoint);
        return glyph;
    }

    public void Dispose() => view.Dispose();

    byte* Data => (byte*)view.SafeMemoryMappedViewHandle.DangerousGetHandle();

    bool Select(int index) => stbtt_GetFontOffsetForIndex(Data, index) is >= 0 and var offset
        && IsWhole(offset)
        && stbtt_InitFont(info, Data, offset) != 0;

    // The rasteriser trusts its input, and a font cut short would take it past the end of the mapping.
    bool IsWhole(int offset)
    {
        const int HeaderSize = 12, EntrySize = 16;
        var file = new ReadOnlySpan<byte>(Data, (int)Math.Min(view.Capacity, int.MaxValue));
        if (offset > file.Length - HeaderSize) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 4)..]);
        if (offset + HeaderSize + tables * EntrySize > file.Length) return false;
        for (var table = 0; table < tables; table++)
        {
            var entry = file[(offset + HeaderSize + table * EntrySize)..];
            var (start, length) = (BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            if ((long)start + length > file.Length) return false;
        }
        return true;
    }

    // The faces of a pan-Asian collection share their characters but not their shapes, and Japanese comes first.
    bool SelectSimplifiedChinese()
    {
        for (var index = 0; Select(index); index++)
            if (FamilyName().EndsWith(" SC", StringComparison.Ordinal)) return true;
        return Select(0);
    }

    string FamilyName()
    {
        const int Windows = 3, Unicode = 1, English = 0x409, Family = 1;
        int length;
        var name = stbtt_GetFontNameString(info, &length, Windows, Unicode, English, Family);
        return name == null ? "" : System.Text.Encoding.BigEndianUnicode.GetString((byte*)name, length);
    }
}
