/*
 * Computes sizes, hits and intersections of axis-aligned rectangles from their two corners.
 */
namespace Youlei.Engine;

/// <summary>A rectangle by its lower left and upper right corners.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    /// <summary>
    /// The upper edges are excluded, so a point on a shared edge belongs to only one neighbour.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>
    /// Without an overlap the size turns negative: 0 to 1 within 3 to 4 gives 3 to 1.
    /// </summary>
    public Rect Within(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
