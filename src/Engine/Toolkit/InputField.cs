/*
 * Keeps the typed line as a list of runes with a caret, and copies it to a Text for display.
 * Typing and assigning text both go through Insert, while keys and pointer presses move the caret
 * or delete. Each of these paths ends in Show, which refreshes the display and restarts the
 * blinking.
 */
using System.Text;

namespace Youlei.Engine;

/// <summary>One line of text to type into. While it is selected, the keys that edit it go nowhere else.</summary>
public sealed class InputField : Selectable
{
    const int BlinkFrames = 64;

    /// <summary>Raised by Enter.</summary>
    public readonly Signal onSubmit = new();

    public Text display = null!;
    public SceneObject? placeholder;
    public int characterLimit = 40;

    readonly List<Rune> letters = [];
    /// <summary>
    /// The gap the caret stands in, from 0 before the first letter to letters.Count after the last.
    /// </summary>
    int caret;
    long lastEdit;

    public string text
    {
        get => string.Concat(letters);
        set
        {
            letters.Clear();
            caret = 0;
            Insert(value);
        }
    }

    internal void Insert(string typed)
    {
        // Control characters and letters beyond the limit are dropped silently. The limit is the
        // one set at that moment, so text assigned before characterLimit is cut to the old value.
        foreach (var rune in typed.EnumerateRunes())
            if (!Rune.IsControl(rune) && letters.Count < characterLimit) letters.Insert(caret++, rune);
        // A template sets fields before waking, when display may still be null; Awake shows the
        // letters later.
        if (HasWoken) Show();
    }

    protected internal override void Awake()
    {
        base.Awake();
        (display.richText, display.wrap, display.align) = (false, false, TextAlign.MiddleLeft);
        Show();
    }

    protected internal override void OnPointerDown(Vector2 point)
    {
        base.OnPointerDown(point);
        // Three letters have four gaps, 0 to 3, and the one nearest the press wins.
        caret = Enumerable.Range(0, letters.Count + 1).MinBy(gap => MathF.Abs(display.GapX(gap) - point.X));
        Show();
    }

    protected internal override bool OnKey(Key key, bool repeated)
    {
        switch (key)
        {
            case Key.Up or Key.Down or Key.Escape: return false;
            case Key.Enter when !repeated: onSubmit.Invoke(); return true;
            case Key.Left: caret = Math.Max(caret - 1, 0); break;
            case Key.Right: caret = Math.Min(caret + 1, letters.Count); break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = letters.Count; break;
            case Key.Backspace when caret > 0: letters.RemoveAt(--caret); break;
            case Key.Delete when caret < letters.Count: letters.RemoveAt(caret); break;
        }
        // Unhandled keys and a repeated Enter arrive here too and are consumed.
        Show();
        return true;
    }

    protected internal override void DrawOver(DrawList list, in DrawState state)
    {
        base.DrawOver(list, state);
        // Visible for 64 frames after an edit, hidden for the next 64: at frame 70, 70 / 64 is 1,
        // which is odd.
        if (!IsSelected || (App.Time.Frame - lastEdit) / BlinkFrames % 2 == 1) return;
        var line = Rect.Around(new(display.GapX(caret), display.Object.Position.Y), new Vector2(3, display.fontSize * 1.2f) * state.Scale);
        list.Fill(line, display.color * state.Tint, state.Clip);
    }

    void Show()
    {
        display.text = text;
        placeholder?.SetActive(letters.Count == 0);
        lastEdit = App.Time.Frame;
    }
}
