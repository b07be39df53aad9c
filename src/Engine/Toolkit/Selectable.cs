namespace Youlei.Engine;

/// <summary>What a control's image is multiplied by in each of its states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Selected, Color Pressed, Color Disabled);

/// <summary>Fixed neighbours. A control without these finds its neighbours by their places on the screen.</summary>
public sealed record Navigation(Selectable? Up = null, Selectable? Down = null, Selectable? Left = null, Selectable? Right = null);

/// <summary>A control: it shows when it is hovered, pressed, selected or disabled, and the keyboard can reach it.</summary>
public abstract class Selectable : PointerWidget
{
    // Places in the states.
    const int NormalLook = 0, HoveredLook = 1, PressedLook = 2, DisabledLook = 3;

    public bool interactable = true;

    /// <summary>False for a control that never takes the selection, so that the keys stay with the hero or the open menu.</summary>
    public bool focusable = true;

    /// <summary>False for a control that is only a picture, which may then be dimmed as far as its frame.</summary>
    public bool keepsLegible = true;

    /// <summary>The looks of the object's image: normal, hovered, pressed, disabled.</summary>
    public Sprite[] states = [];

    /// <summary>Laid over the control while it is selected.</summary>
    public Sprite? focusFrame;

    public ColorBlock Colors { get; set; } = new(Color.White, Color.White, Color.White, new(0.82f, 0.82f, 0.82f), new(0.75f, 0.75f, 0.75f));
    public Navigation? Navigation { get; set; }

    public bool IsSelected => App.Ui.Selected == Object;

    public void Select() => App.Ui.Selected = Object;

    /// <summary>The control next to this one in the direction of an arrow key.</summary>
    public Selectable? Neighbour(Key arrow)
    {
        if (Navigation is { } fixedWay)
            return arrow switch { Key.Up => fixedWay.Up, Key.Down => fixedWay.Down, Key.Left => fixedWay.Left, _ => fixedWay.Right };

        var direction = arrow switch { Key.Up => Vector2.UnitY, Key.Down => -Vector2.UnitY, Key.Left => -Vector2.UnitX, _ => Vector2.UnitX };
        var across = new Vector2(direction.Y, direction.X);
        var ahead = App.Ui.Focusables()
            .Select(other => (Control: other, Offset: other.Object.Position - Object.Position))
            .Select(other => (other.Control, Ahead: Vector2.Dot(other.Offset, direction), Distance: other.Offset.Length()))
            .Where(other => other.Ahead > 1)
            .ToArray();

        // In a list the arrows keep to its rows while there are more that way, though they have scrolled out of sight and a
        // control outside the list lies nearer.
        var list = Object.Parent?.Nearest<ScrollView>();
        var rows = list == null ? [] : ahead.Where(other => other.Control.Object.Parent?.Nearest<ScrollView>() == list).ToArray();
        if (rows.Length > 0) ahead = rows;

        // The arrow means the next control past this one's edge: a wide field above a row of buttons is not the one beside
        // either. Only where none lies wholly past it does any control ahead do.
        var past = ahead.Where(other => -Edge(other.Control, -direction) >= Edge(this, direction) - 1).ToArray();

        // A control in line with this one wins over one that is a little nearer but off to the side, as a switch at the end
        // of a row is, seen from a button below the middle of the rows.
        return (past.Length > 0 ? past : ahead)
            .OrderBy(other => other.Ahead + 2 * Gap(other.Control, across))
            .ThenBy(other => other.Distance * other.Distance / other.Ahead)
            .FirstOrDefault().Control;
    }

    /// <summary>How far the control reaches towards one side, along a direction of the axes: the place of its edge there.</summary>
    static float Edge(Selectable control, Vector2 side)
    {
        var bounds = control.Object.Bounds;
        return Vector2.Dot(bounds.Centre, side) + Vector2.Dot(bounds.Size, Vector2.Abs(side)) / 2;
    }

    /// <summary>The room between this control and another along a direction of the axes; none where they overlap.</summary>
    float Gap(Selectable other, Vector2 axis) =>
        Math.Max(0, Math.Max(-Edge(other, -axis) - Edge(this, axis), -Edge(this, -axis) - Edge(other, axis)));

    /// <summary>Offers the selected control a key. True when it has used it.</summary>
    protected internal virtual bool OnKey(Key key, bool repeated) => false;

    protected internal override void Awake()
    {
        if (states.Length == 0 || Get<Image>() is not { sprite: null } image) return;
        image.sprite = states[0];
        if (Object.Size == Vector2.Zero) image.SetNativeSize();
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        if (focusable && interactable) Select();
    }

    protected internal override void Enter(ref DrawState state)
    {
        var hovered = App.Ui.Pointer.Hovered == Object;
        var (look, tint) = !interactable ? (DisabledLook, Colors.Disabled)
            : hovered && App.Ui.Pointer.Pressed == Object ? (PressedLook, Colors.Pressed)
            : hovered ? (HoveredLook, Colors.Highlighted)
            : (NormalLook, IsSelected ? Colors.Selected : Colors.Normal);

        // The image takes the tint's root twice and the label once, so that a greyed button can still be read.
        var root = new Color(MathF.Sqrt(tint.R), MathF.Sqrt(tint.G), MathF.Sqrt(tint.B), MathF.Sqrt(tint.A));
        state.Tint *= keepsLegible ? root : tint;
        if (Get<Image>() is not { } image) return;
        image.StateTint = keepsLegible ? root : Color.White;

        // A sprite that code has put on the image wins over the looks.
        image.StateSprite = look < states.Length && image.sprite == states[0] ? states[look] : null;
    }

    protected internal override void DrawOver(DrawList list, in DrawState state)
    {
        if (focusFrame == null || !IsSelected || !App.Ui.IsReachable(Object)) return;
        var area = Rect.Around(state.Area.Centre, state.Area.Size + state.Scale * Canvas.Pixel * 2);
        list.Sliced(focusFrame, area, Canvas.Pixel * state.Scale.X, Color.White with { A = state.Tint.A }, state.Clip);
    }
}
