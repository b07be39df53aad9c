/*
 * Drains SDL's event queue and turns each event into calls on the application: pointer, wheel,
 * keys and text go to its input, focus changes pause or resume it, and closing quits it. Poll
 * handles the whole queue first and then switches text input on or off to match the user
 * interface. Between polls only the state of the left button and the last text input setting are
 * remembered.
 */
using System.Runtime.InteropServices;
using static Youlei.Desktop.Sdl;

namespace Youlei.Desktop;

/// <summary>Hands the window's events to the application, each one and in order.</summary>
sealed class WindowInput(CanvasWindow window, Application app)
{
    const byte LeftButton = 1;
    /// <summary>
    /// Scan codes 4 to 29 stand for A to Z: 26 gives Key.A + 22, which is W. This needs Key to list
    /// the letters in unbroken alphabetical order.
    /// </summary>
    const int FirstLetterCode = 4;
    const int ControlOrCommand = 0x00C0 | 0x0C00;

    /// <summary>
    /// Ten times the canvas size, so a pointer moved here lies beyond everything on the canvas.
    /// </summary>
    static readonly Vector2 Outside = Canvas.Size * 10;

    /// <summary>
    /// Null until the first poll, which matches neither true nor false, so SDL is told the setting
    /// once at the start.
    /// </summary>
    bool? isTyping;
    /// <summary>
    /// While the left button is held, leaving the window does not move the pointer away, so a drag
    /// can go on past the edge.
    /// </summary>
    bool isPressed;

    public void Poll()
    {
        while (SDL_PollEvent(out var happened) != 0) Handle(happened);
        // Comes after the events, since any of them may have changed which field is selected.
        FollowTextField();
    }

    unsafe void Handle(Event happened)
    {
        var point = window.ToCanvas(happened.X, happened.Y);
        switch (happened.Type)
        {
            case EventType.Quit:
                app.Quit();
                break;
            case EventType.Window:
                Handle(happened.Window);
                break;
            case EventType.MouseMotion:
                app.Input.MovePointer(point);
                break;
            case EventType.MouseDown when happened.Button == LeftButton:
                isPressed = true;
                app.Input.PressPointer(point);
                break;
            case EventType.MouseUp when happened.Button == LeftButton:
                isPressed = false;
                app.Input.ReleasePointer(point);
                break;
            case EventType.MouseWheel:
                app.Input.TurnWheel(happened.WheelY);
                break;
            // Stands before the plain key case, so a key pressed with Control or Command never
            // reaches Press. Only v does anything, found by its letter and not its place, and
            // holding it pastes again with each repeat. Releases have no such test and still get
            // through.
            case EventType.KeyDown when (happened.Modifiers & ControlOrCommand) != 0:
                if (happened.KeyCode == 'v') app.Input.Type(ClipboardText);
                break;
            case EventType.KeyDown when happened.IsRepeat == 0 && KeyAt(happened.ScanCode) is { } key:
                app.Input.Press(key);
                break;
            case EventType.KeyUp when KeyAt(happened.ScanCode) is { } key:
                app.Input.Release(key);
                break;
            case EventType.TextInput:
                app.Input.Type(Marshal.PtrToStringUTF8((nint)happened.Text)!);
                break;
        }
    }

    void Handle(WindowEvent happened)
    {
        switch (happened)
        {
            case WindowEvent.Exposed or WindowEvent.SizeChanged:
                window.Invalidate();
                break;
            case WindowEvent.Leave when !isPressed:
                app.Input.MovePointer(Outside);
                break;
            case WindowEvent.FocusGained or WindowEvent.FocusLost:
                app.Pause(happened == WindowEvent.FocusLost);
                break;
            case WindowEvent.Close:
                app.Quit();
                break;
        }
    }

    /// <summary>The input method is on only in a text field; elsewhere it would swallow WASD.</summary>
    void FollowTextField()
    {
        if (app.Ui.IsTyping)
        {
            // Set on every poll while typing, not just at the start, so that the input method's
            // window follows a field that moves or a change of field.
            SDL_SetTextInputRect(window.ToPoints(app.Ui.Selected!.Bounds));
        }
        if (isTyping == app.Ui.IsTyping) return;
        isTyping = app.Ui.IsTyping;
        if (app.Ui.IsTyping) SDL_StartTextInput();
        else SDL_StopTextInput();
    }

    /// <summary>Keys go by their place (their USB code), so that WASD is a cross on every layout.</summary>
    static Key? KeyAt(int scanCode) => scanCode switch
    {
        >= FirstLetterCode and <= FirstLetterCode + (Key.Z - Key.A) => Key.A + (scanCode - FirstLetterCode),
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        44 => Key.Space,
        74 => Key.Home,
        76 => Key.Delete,
        77 => Key.End,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        _ => null,
    };
}
