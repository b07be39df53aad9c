namespace Youlei.Engine;

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

public enum TextEdge { None, Shadow, Outline }

/// <summary>Text in its object's rectangle. Text that would not fit is drawn smaller, unless the object grows with it.</summary>
public sealed class Text : Widget, ITinted
{
    const float SmallestShrink = 0.5f;
    const float ShrinkStep = 1 / 16f;

    static readonly Color EdgeColor = new(0.05f, 0.04f, 0.08f);
    static readonly Vector2[] OutlineOffsets = [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];
    static readonly Vector2[] ShadowOffsets = [new(0.6f, -1)];

    public TextAlign align = TextAlign.MiddleCenter;
    public TextEdge edge = TextEdge.Shadow;
    public float lineSpacing = 1.35f;
    public bool bold;
    public bool wrap = true;

    /// <summary>Laid under each line, for text that may stand on any colour.</summary>
    public Color plate;

    /// <summary>False for text that a player or a server wrote: angle brackets are then shown as they are.</summary>
    public bool richText = true;

    /// <summary>The object takes the height of its text.</summary>
    public bool fitHeight;

    readonly TextBlock block = new();
    (string Text, float FontSize, Vector2 Room, bool Tags) flowed;

    public string text
    {
        get;
        set
        {
            field = value;
            App.Ui.Invalidate();
        }
    } = "";

    public float fontSize { get; set; } = 40;
    public Color color { get; set; } = Color.White;

    /// <summary>The text as it is read, without its tags.</summary>
    public string PlainText => string.Concat(Block.Letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint)));

    /// <summary>The room that the letters really take.</summary>
    public Vector2 ContentSize => Block.Size;

    public IReadOnlyList<string> Links => Block.Links;

    /// <summary>False when the text overflows its rectangle even at its smallest.</summary>
    public bool Fits => Block.Size.X <= Object.Size.X + 1 && (fitHeight || Block.Size.Y <= Object.Size.Y + 1);

    public bool FitsAtFullSize => Fits && Block.Shrink == 1;

    TextBlock Block
    {
        get
        {
            var wanted = (text, fontSize, Room: Object.Size with { Y = fitHeight ? float.MaxValue : Object.Size.Y }, richText);
            if (wanted == flowed) return block;
            flowed = wanted;
            RichText.Parse(text, richText, fontSize, block.Letters, block.Links);
            for (var shrink = 1f; shrink >= SmallestShrink; shrink -= ShrinkStep)
            {
                block.Flow(App.Host.TextMetrics, wrap ? wanted.Room.X : float.MaxValue, lineSpacing, fontSize, shrink);
                if (block.Size.X <= wanted.Room.X + 1 && block.Size.Y <= wanted.Room.Y + 1) break;
            }
            return block;
        }
    }

    /// <summary>The index of the link under a canvas point, or -1.</summary>
    public int LinkAt(Vector2 point)
    {
        for (var i = 0; i < Block.Letters.Count; i++)
        {
            var (pen, em) = (Pen(i, Object.Bounds, Object.Scale), block.Letters[i].Size * block.Shrink);
            var area = new Rect(pen - new Vector2(0, em / 4), pen + new Vector2(block.Places[i].Width, em) * Object.Scale);
            if (area.Contains(point)) return block.Letters[i].Link;
        }
        return -1;
    }

    /// <summary>The canvas x of the gap before a letter, in a left-aligned line.</summary>
    internal float GapX(int letter) =>
        Object.Bounds.Min.X + Object.Scale.X * (letter < Block.Places.Count ? block.Places[letter].Pen.X : block.Size.X);

    protected internal override void Arrange()
    {
        if (fitHeight) Object.Size = Object.Size with { Y = Block.Size.Y };
    }

    protected internal override void Draw(DrawList list, in DrawState state)
    {
        if (!state.Area.Overlaps(state.Clip)) return;
        if (plate.A > 0) DrawPlates(list, state);
        foreach (var offset in edge == TextEdge.Outline ? OutlineOffsets : edge == TextEdge.Shadow ? ShadowOffsets : [])
            DrawLetters(list, state, offset * Canvas.Pixel / 2, EdgeColor);
        DrawLetters(list, state, Vector2.Zero, null);
    }

    void DrawPlates(DrawList list, in DrawState state)
    {
        for (var i = 0; i < Block.Letters.Count; i++)
        {
            if (block.Places[i].Pen.X > 0) continue;
            var (pen, em) = (Pen(i, state.Area, state.Scale), block.Letters[i].Size * block.Shrink);
            var (below, beyond) = (new Vector2(Canvas.Pixel, em * 0.14f), new Vector2(block.Places[i].LineWidth + Canvas.Pixel, em * 0.88f));
            list.Fill(new Rect(pen - below * state.Scale, pen + beyond * state.Scale), plate * state.Tint, state.Clip);
        }
    }

    void DrawLetters(DrawList list, in DrawState state, Vector2 offset, Color? ink)
    {
        var letters = Block.Letters;
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.CodePoint is ' ' or '\n') continue;
            var em = letter.Size * block.Shrink * state.Scale.X;
            var pen = Pen(i, state.Area, state.Scale) + offset * state.Scale;
            var shade = ink ?? letter.Color ?? color with { A = 1 };
            shade = (shade with { A = shade.A * color.A }) * state.Tint;
            list.Glyph(letter.CodePoint, pen, em, shade, state.Clip, bold || letter.Bold);
        }
    }

    Vector2 Pen(int letter, Rect area, Vector2 scale)
    {
        var (pen, _, lineWidth) = block.Places[letter];
        var (across, down) = ((int)align % 3 / 2f, (int)align / 3 / 2f);
        var slack = area.Size - new Vector2(lineWidth, block.Size.Y) * scale;
        return new Vector2(area.Min.X + slack.X * across, area.Max.Y - slack.Y * down) + pen * scale;
    }
}
