/*
 * Turns pointer positions and arrow keys into a number between two limits. Both routes only set
 * value, which clamps it and requests a layout; Arrange then fits the bar and knob to it.
 */
namespace Youlei.Engine;

/// <summary>A value along its object's width. The bar and the knob are children.</summary>
public sealed class Slider : Selectable
{
    const float KeyStep = 0.05f;

    public readonly Signal onValueChanged = new();
    public float minValue;
    public float maxValue = 1;
    public SceneObject? bar;
    public SceneObject? knob;

    public float value
    {
        get;
        set
        {
            var clamped = Math.Clamp(value, minValue, maxValue);
            // Pushing on at either end stops here, without layout or signal.
            if (clamped == field) return;
            field = clamped;
            App.Ui.Invalidate();
            if (HasWoken) onValueChanged.Invoke();
        }
    }

    protected internal override bool KeepsDrag => true;

    protected internal override void Arrange()
    {
        // Children are placed by their centres: at width 200 and a quarter full, the bar is 50
        // wide at -75 and the knob sits at -50.
        var (width, filled) = (Object.Size.X, Object.Size.X * (value - minValue) / (maxValue - minValue));
        bar?.Size = bar.Size with { X = filled };
        bar?.LocalPosition = bar.LocalPosition with { X = (filled - width) / 2 };
        knob?.LocalPosition = knob.LocalPosition with { X = filled - width / 2 };
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        OnPointerDrag(point);
    }

    protected internal override void OnPointerDrag(Vector2 point)
    {
        // A drag past the ends extrapolates, and the setter clamps it.
        if (interactable) value = float.Lerp(minValue, maxValue, (point.X - Object.Bounds.Min.X) / MathF.Max(Object.Bounds.Size.X, 1));
    }

    protected internal override bool OnKey(Key key, bool repeated)
    {
        if (key is not (Key.Left or Key.Right)) return false;
        value = MathF.Round(value + (key == Key.Left ? -KeyStep : KeyStep) * (maxValue - minValue), 3);
        // Used even at a limit, so the arrow does not move the selection.
        return true;
    }
}
