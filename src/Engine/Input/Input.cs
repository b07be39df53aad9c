namespace Youlei.Engine;

enum InputKind { PointerMove, PointerDown, PointerUp, Wheel, KeyDown, KeyRepeat, KeyUp, Text }

readonly record struct InputEvent(InputKind Kind, Vector2 Point = default, float Notches = 0, Key Key = default, string Text = "");

/// <summary>
/// The pointer and the keyboard. The host reports events as they come and the next frame sees all of them, so a press
/// and its release within one frame are not lost.
/// </summary>
public sealed class Input(GameTime time)
{
    const int RepeatDelay = 48;
    const int RepeatInterval = 8;

    List<InputEvent> queued = [];
    List<InputEvent> frame = [];
    ulong held, wentDown, wentUp, unseenByFixedStep;
    (Key Key, long Frame)? repeat;

    /// <summary>Where a click that no screen element took was released this frame, in canvas units.</summary>
    public Vector2? WorldClick { get; internal set; }

    /// <summary>The arrows and WASD as -1, 0 or 1 each way. However short a press is, one fixed step sees it.</summary>
    public Vector2 Axes => new(Axis(Key.Right, Key.D) - Axis(Key.Left, Key.A), Axis(Key.Up, Key.W) - Axis(Key.Down, Key.S));

    internal bool IsPending => queued.Count > 0 || unseenByFixedStep != 0;
    internal List<InputEvent> Events => frame;

    /// <param name="point">In canvas units, from the centre, y up.</param>
    public void MovePointer(Vector2 point) => queued.Add(new(InputKind.PointerMove, point));

    public void PressPointer(Vector2 point) => queued.Add(new(InputKind.PointerDown, point));

    public void ReleasePointer(Vector2 point) => queued.Add(new(InputKind.PointerUp, point));

    /// <param name="notches">Positive away from the player, which scrolls towards the top.</param>
    public void TurnWheel(float notches) => queued.Add(new(InputKind.Wheel, Notches: notches));

    public void Press(Key key) => queued.Add(new(InputKind.KeyDown, Key: key));

    public void Release(Key key) => queued.Add(new(InputKind.KeyUp, Key: key));

    /// <summary>Typed, composed or pasted text.</summary>
    public void Type(string text) => queued.Add(new(InputKind.Text, Text: text));

    /// <summary>Whether a key went down this frame and no screen element took it.</summary>
    public bool WentDown(Key key) => (wentDown & Bit(key)) != 0;

    public bool WentUp(Key key) => (wentUp & Bit(key)) != 0;

    internal bool IsHeld(Key key) => (held & Bit(key)) != 0;

    internal void BeginFrame()
    {
        frame.Clear();
        (frame, queued) = (queued, frame);
        (wentDown, wentUp, WorldClick) = (0, 0, null);
        for (var i = 0; i < frame.Count; i++)
        {
            var key = frame[i].Key;
            if (frame[i].Kind == InputKind.KeyDown) repeat = (key, time.Frame + RepeatDelay);
            else if (frame[i].Kind == InputKind.KeyUp && repeat?.Key == key) repeat = null;
        }
        if (repeat is not var (repeated, due) || time.Frame < due) return;
        repeat = (repeated, time.Frame + RepeatInterval);
        frame.Add(new(InputKind.KeyRepeat, Key: repeated));
    }

    /// <summary>Hands the game a key that the screens had no use for.</summary>
    internal void PassDown(Key key)
    {
        if ((held & Bit(key)) != 0) return;
        held |= Bit(key);
        wentDown |= Bit(key);
        unseenByFixedStep |= Bit(key);
    }

    internal void PassUp(Key key)
    {
        wentUp |= held & Bit(key);
        held &= ~Bit(key);
    }

    internal void EndFixedStep() => unseenByFixedStep = 0;

    /// <summary>Forgets held keys, whose release a window without the focus would never hear of.</summary>
    internal void ReleaseAll() => (held, repeat) = (0, null);

    int Axis(Key arrow, Key letter) => ((held | unseenByFixedStep) & (Bit(arrow) | Bit(letter))) != 0 ? 1 : 0;

    static ulong Bit(Key key) => 1UL << (int)key;
}
