/*
 * Gathers quads as four vertices each and sends them to the device in the order added, when the
 * texture changes, the array is full or Flush is called. Begin sets the device's state at once, so
 * Flush must come before the state or the render target changes, or waiting quads would be drawn
 * under the new one.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Youlei.Desktop;

/// <summary>Draws quads, with one call for each run on the same texture.</summary>
sealed class QuadBatch(GraphicsDevice device) : IDisposable
{
    const int Capacity = 2048;

    static readonly short[] Indices =
        [.. Enumerable.Range(0, Capacity).SelectMany(quad => new[] { 0, 1, 2, 1, 3, 2 }.Select(corner => (short)(quad * 4 + corner)))];

    readonly SpriteEffect effect = new(device);
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    Texture2D? texture;
    int count;

    public void Begin(BlendState blend, SamplerState sampler)
    {
        device.BlendState = blend;
        device.SamplerStates[0] = sampler;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        // The effect takes its projection from the viewport at this moment, so the render target
        // must be set before Begin.
        effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>Draws the part of an upright quad that lies inside a rectangle.</summary>
    public void Add(in Quad quad, Rect within)
    {
        var (patch, area, shown) = (quad.Patch, quad.Area, quad.Shown.Within(within));
        // Texture coordinates are cut in step with the area: if 10 pixels span 0 to 0.5, cutting 4
        // off the left moves From to 4 * 0.05 = 0.2.
        var perPixel = (patch.To - patch.From) / area.Size;
        var part = patch with { From = patch.From + (shown.Min - area.Min) * perPixel, To = patch.To - (area.Max - shown.Max) * perPixel };
        Add(part, shown.Min, shown.Size with { Y = 0 }, shown.Size with { X = 0 }, quad.Color);
    }

    public void AddTurned(in Quad quad)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(quad.Rotation));
        // With y down, a turn of 90 degrees makes across point up and down point right.
        var (across, down) = (new Vector2(cos, -sin) * quad.Area.Size.X, new Vector2(sin, cos) * quad.Area.Size.Y);
        Add(quad.Patch, quad.Area.Centre - (across + down) / 2, across, down, quad.Color);
    }

    public void Flush()
    {
        if (count == 0) return;
        device.Textures[0] = texture;
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, vertices, 0, count * 4, Indices, 0, count * 2, VertexPositionColorTexture.VertexDeclaration);
        count = 0;
    }

    public void Dispose() => effect.Dispose();

    void Add(in Patch patch, Vector2 corner, Vector2 across, Vector2 down, uint color)
    {
        // Waiting quads must go out before the field takes the new texture. On the first call
        // there are none, and Flush returns at once.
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
