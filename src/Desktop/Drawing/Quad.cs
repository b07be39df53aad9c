using System.Runtime.CompilerServices;

namespace Youlei.Desktop;

/// <summary>A patch stretched over an area of the window, in pixels with y down.</summary>
/// <param name="Color">Premultiplied.</param>
/// <param name="Rotation">Degrees counter-clockwise. A turned quad is not clipped.</param>
readonly record struct Quad(Patch Patch, Rect Area, Rect Clip, uint Color, float Rotation = 0)
{
    public Rect Shown => Area.Within(Clip);

    /// <summary>Whether the patch has more pixels than the area, so that they must be blended and cannot be picked.</summary>
    public bool IsReduced => Vector2.Max(Patch.Size - Area.Size, Vector2.Zero) != Vector2.Zero;

    public ulong Digest
    {
        get
        {
            var digest = (ulong)RuntimeHelpers.GetHashCode(Patch.Texture) << 32 | Color;
            foreach (var pair in (ReadOnlySpan<Vector2>)[Patch.From, Area.Min, Area.Max, Clip.Min, Clip.Max, new(Rotation)])
                digest = DamageMap.Mix(digest, Unsafe.BitCast<Vector2, ulong>(pair));
            return digest;
        }
    }
}
