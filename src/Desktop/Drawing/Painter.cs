/*
 * Repaints a picture that is kept from one call to the next. Paint has the draw list translated
 * into quads, notes each in the damage map, then sends the batch only those pieces of upright
 * quads that lie on changed tiles. Present copies the picture to the window and Read returns its
 * pixels, so Paint must have run before either.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Youlei.Desktop;

/// <summary>
/// Keeps the picture and repaints only the parts of it that change. A screen lies four layers deep, which a machine
/// without a graphics card cannot paint whole at the display's rate.
/// </summary>
sealed class Painter(GraphicsDevice device, Func<SystemFonts> fonts) : IDisposable
{
    readonly QuadList list = new(device, fonts);
    readonly QuadBatch batch = new(device);
    readonly List<Rect> pieces = [];
    RenderTarget2D? picture;
    DamageMap damage = null!;
    Letterbox box;
    bool hadTurnedQuad;

    /// <summary>Whether painting the same list again would sharpen its text.</summary>
    public bool IsSketch => list.IsSketch;

    public void Paint(DrawList commands, Letterbox window)
    {
        var isNew = window != box;
        if (isNew) Resize(window);
        list.Translate(commands, box);

        bool hasTurnedQuad = false, needsBlending = false;
        foreach (ref readonly var quad in list.Quads)
        {
            damage.Add(quad.Shown, quad.Digest);
            hasTurnedQuad |= quad.Rotation != 0;
            needsBlending |= quad.IsReduced;
        }
        // A turned quad is drawn whole and may reach past the tiles noted for it, so everything is
        // repainted while one is shown, and once more after it has gone, to wipe it away.
        damage.Compare(damageAll: isNew || hasTurnedQuad || hadTurnedQuad);
        hadTurnedQuad = hasTurnedQuad;

        device.SetRenderTarget(picture);
        batch.Begin(BlendState.AlphaBlend, needsBlending || hasTurnedQuad ? SamplerState.LinearClamp : SamplerState.PointClamp);
        // The black quad at the back comes first and covers the old pixels of the damaged tiles,
        // so the others do not blend onto the last picture.
        foreach (ref readonly var quad in list.Quads) Repaint(quad);
        batch.Flush();
        device.SetRenderTarget(null);
    }

    public void Present()
    {
        batch.Begin(BlendState.Opaque, SamplerState.PointClamp);
        batch.Add(new(new(picture!, Vector2.Zero, Vector2.One, box.Window.Size), box.Window, box.Window, uint.MaxValue), box.Window);
        batch.Flush();
        device.Present();
    }

    public Sprite Read()
    {
        var pixels = new uint[box.Width * box.Height];
        picture!.GetData(pixels);
        return new(nameof(picture), box.Width, box.Height, pixels);
    }

    public void Dispose()
    {
        list.Dispose();
        batch.Dispose();
        picture?.Dispose();
    }

    void Repaint(in Quad quad)
    {
        if (quad.Rotation != 0)
        {
            batch.AddTurned(quad);
            return;
        }
        damage.Within(quad.Shown, pieces);
        foreach (var piece in pieces) batch.Add(quad, piece);
    }

    void Resize(Letterbox window)
    {
        picture?.Dispose();
        box = window;
        // Undamaged tiles are not drawn again, so the target must keep its contents between
        // paints.
        picture = new(device, box.Width, box.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        damage = new(box.Width, box.Height);
    }
}
