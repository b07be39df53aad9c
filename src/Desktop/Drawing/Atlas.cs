using Microsoft.Xna.Framework.Graphics;

namespace Youlei.Desktop;

/// <summary>A picture's place on a texture, in texture coordinates from the upper left, and its size in pixels.</summary>
readonly record struct Patch(Texture2D Texture, Vector2 From, Vector2 To, Vector2 Size);

/// <summary>Packs pictures into textures, shelf by shelf, so that a frame takes few draw calls.</summary>
sealed class Atlas(GraphicsDevice device) : IDisposable
{
    // Everything on one floor fits on one page. Drawing from two by turns takes a hundred calls a frame.
    const int PageSide = 2048;
    const int LargestShared = PageSide / 4;
    const int ShelfStep = 8;

    readonly List<Texture2D> textures = [];
    readonly Dictionary<int, (Texture2D Page, int X, int Y)> shelves = [];
    Texture2D? page;
    int pageFilled;

    /// <summary>The pixels held by all textures.</summary>
    public long Area { get; private set; }

    /// <param name="pixels">Premultiplied, with a margin of one pixel all round for linear sampling to reach into.</param>
    public Patch Add(uint[] pixels, int width, int height)
    {
        var (texture, x, y) = width > LargestShared || height > LargestShared ? (NewTexture(width, height), 0, 0) : Shelve(width, height);
        texture.SetData(0, new(x, y, width, height), pixels, 0, width * height);
        var size = new Vector2(texture.Width, texture.Height);
        return new(texture, new Vector2(x + 1, y + 1) / size, new Vector2(x + width - 1, y + height - 1) / size, new(width - 2, height - 2));
    }

    public void Clear()
    {
        foreach (var texture in textures) texture.Dispose();
        textures.Clear();
        shelves.Clear();
        (page, Area) = (null, 0);
    }

    public void Dispose() => Clear();

    (Texture2D Page, int X, int Y) Shelve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelves.TryGetValue(shelfHeight, out var place) || place.X + width > PageSide)
        {
            if (page == null || pageFilled + shelfHeight > PageSide) (page, pageFilled) = (NewTexture(PageSide, PageSide), 0);
            place = (page, 0, pageFilled);
            pageFilled += shelfHeight;
        }
        shelves[shelfHeight] = place with { X = place.X + width };
        return place;
    }

    Texture2D NewTexture(int width, int height)
    {
        textures.Add(new(device, width, height));
        Area += width * height;
        return textures[^1];
    }
}
