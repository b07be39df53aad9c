/*
 * Fills each page from left to right and top to bottom, every picture in a room as wide as the
 * wider of it and its caption. Add draws at once, and calls Finish when a room would cross the
 * lower edge; Finish saves the page as a numbered PNG and empties it. The caller must call Finish
 * after its last Add, or the pictures since the last save are lost.
 */
namespace Youlei.Dev;

/// <summary>Captioned pictures laid out in rows on numbered pages, a pixel to a canvas unit.</summary>
sealed class ContactSheet(Viewer viewer, string pathPrefix)
{
    const float Gap = 6;
    const float CaptionSize = 18;
    const float CaptionHeight = 26;

    static readonly Color Paper = new(0.24f, 0.24f, 0.28f);

    readonly DrawList page = new();
    /// <summary>
    /// Offset of the next room from the page's upper left corner, y counted downwards.
    /// </summary>
    Vector2 next;
    float rowHeight;
    int number;

    /// <param name="draw">Gets the page and the picture's area on it.</param>
    public void Add(string caption, Vector2 size, Action<DrawList, Rect> draw)
    {
        var captionWidth = MathF.Ceiling(caption.Sum(letter => viewer.Fonts.Advance(letter)) * CaptionSize);
        var room = new Vector2(MathF.Max(size.X, captionWidth), size.Y + CaptionHeight);
        // The row is broken first, since the new row's start decides whether the room still fits
        // the page.
        if (next.X + room.X > Canvas.Size.X) (next, rowHeight) = (new(0, next.Y + rowHeight + Gap), 0);
        if (next.Y + room.Y > Canvas.Size.Y) Finish();
        if (page.Commands.IsEmpty) page.Fill(Canvas.Area, Paper, Canvas.Area);

        // Canvas y grows upwards: a first picture 96 high has a room of 122, so its lower edge
        // lies 122 below the top.
        var corner = new Vector2(Canvas.Area.Min.X + next.X, Canvas.Area.Max.Y - next.Y - room.Y);
        draw(page, new(corner, corner + size));
        var pen = corner + new Vector2(0, size.Y + Gap);
        foreach (var letter in caption)
        {
            page.Glyph(letter, pen, CaptionSize, Color.White, Canvas.Area);
            pen.X += viewer.Fonts.Advance(letter) * CaptionSize;
        }
        (next.X, rowHeight) = (next.X + room.X + Gap, MathF.Max(rowHeight, room.Y));
    }

    /// <summary>Writes the page, cut off below its last row.</summary>
    public void Finish()
    {
        if (page.Commands.IsEmpty) return;
        var whole = viewer.Window.Capture(page, Letterbox.OfHeight((int)Canvas.Size.Y));
        var height = (int)MathF.Min(next.Y + rowHeight, whole.Height);
        var path = $"{pathPrefix}_{++number}.png";
        Viewer.SavePng(new(path, whole.Width, height, whole.Pixels[..(whole.Width * height)]), path);
        Console.WriteLine(path);
        page.Clear();
        (next, rowHeight) = (default, 0);
    }
}
