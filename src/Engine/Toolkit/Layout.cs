namespace Youlei.Engine;

/// <summary>Sets its active children in rows, from the top left, and can take its size from them.</summary>
public sealed class Layout : Widget
{
    /// <summary>Children to a row: 1 makes a column and 0 one endless row.</summary>
    public int columns = 1;

    public Vector2 spacing;
    public Vector2 padding;

    /// <summary>The object grows to hold its children. Otherwise they are centred in it.</summary>
    public bool fit = true;

    readonly List<SceneObject> shown = [];

    protected internal override void Arrange()
    {
        shown.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i].ActiveSelf) shown.Add(Object.Children[i]);

        var perRow = columns > 0 ? columns : Math.Max(shown.Count, 1);
        var all = Vector2.Zero;
        for (var first = 0; first < shown.Count; first += perRow)
        {
            var row = RowSize(first, perRow);
            all = new(MathF.Max(all.X, row.X), all.Y + row.Y + (first > 0 ? spacing.Y : 0));
        }
        if (fit) Object.Size = all + padding * 2;

        var top = all.Y / 2;
        for (var first = 0; first < shown.Count; first += perRow)
        {
            var row = RowSize(first, perRow);
            var left = -(perRow == 1 ? row.X : all.X) / 2;
            for (var i = first; i < Math.Min(first + perRow, shown.Count); left += shown[i++].Size.X + spacing.X)
                shown[i].LocalPosition = new(left + shown[i].Size.X / 2, top - row.Y / 2);
            top -= row.Y + spacing.Y;
        }
    }

    Vector2 RowSize(int first, int count)
    {
        var size = new Vector2(-spacing.X, 0);
        for (var i = first; i < Math.Min(first + count, shown.Count); i++)
            size = new(size.X + spacing.X + shown[i].Size.X, MathF.Max(size.Y, shown[i].Size.Y));
        return size;
    }
}
