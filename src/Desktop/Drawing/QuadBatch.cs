using Microsoft.Xna.Framework.Graphics;

namespace Youlei.Desktop;

/// <summary>Draws textured rectangles in window pixels, y down, with one call for each run on the same texture.</summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int Capacity = 2048;

    static readonly short[] Indices = [.. Enumerable.Range(0, Capacity).SelectMany(quad => new[] { 0, 1, 2, 1, 3, 2 }.Select(corner => (short)(quad * 4 + corner)))];

    readonly SpriteEffect effect = new(device);
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    Texture2D? texture;
    int count;

    public void Begin()
    {
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>Draws the part of an area that lies inside a clip.</summary>
    public void Add(in Patch patch, Rect area, Rect clip, uint color)
    {
        var shown = area.Within(clip);
        if (shown.Size is not { X: > 0, Y: > 0 }) return;
        var perPixel = (patch.To - patch.From) / area.Size;
        var part = new Patch(patch.Texture, patch.From + (shown.Min - area.Min) * perPixel, patch.To - (area.Max - shown.Max) * perPixel);
        Add(part, shown.Min, shown.Size with { Y = 0 }, shown.Size with { X = 0 }, color);
    }

    public void AddTurned(in Patch patch, Rect area, float degreesCounterClockwise, uint color)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degreesCounterClockwise));
        var (across, down) = (new Vector2(cos, -sin) * area.Size.X, new Vector2(sin, cos) * area.Size.Y);
        Add(patch, area.Centre - (across + down) / 2, across, down, color);
    }

    public void Flush()
    {
        if (count == 0) return;
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, Indices, 0, count * 2, VertexPositionColorTexture.VertexDeclaration);
        count = 0;
    }

    public void Dispose() => effect.Dispose();

    void Add(in Patch patch, Vector2 corner, Vector2 across, Vector2 down, uint color)
    {
        if (patch.Texture != texture || count == Capacity) Flush();
        texture = patch.Texture;
        var quad = vertices.AsSpan(count++ * 4, 4);
        quad[0] = Vertex(corner, patch.From, color);
        quad[1] = Vertex(corner + across, new(patch.To.X, patch.From.Y), color);
        quad[2] = Vertex(corner + down, new(patch.From.X, patch.To.Y), color);
        quad[3] = Vertex(corner + across + down, patch.To, color);
    }

    static VertexPositionColorTexture Vertex(Vector2 place, Vector2 onTexture, uint color) =>
        new(new(place.X, place.Y, 0), new(color), new(onTexture.X, onTexture.Y));
}
