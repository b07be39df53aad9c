namespace Youlei.Engine;

// The selection, and what the keys do with it. A key that no screen uses goes on to the game.
public sealed partial class Ui
{
    public SceneObject? Selected
    {
        get => field is { ActiveInHierarchy: true } ? field : null;
        set
        {
            field = value;
            if (value?.Parent?.Nearest<ScrollView>() is not { } view || Pointer.Pressed == value) return;
            Arrange();
            view.Reveal(value);
        }
    }

    /// <summary>The selected control, unless something covers it.</summary>
    public Selectable? Focus => Selected is { } selected && IsReachable(selected) ? selected.Get<Selectable>() : null;

    /// <summary>Whether a text field has the keys.</summary>
    public bool IsTyping => Focus is InputField;

    /// <summary>Moves the selection as an arrow key does. False when there is nothing to select and nothing to scroll.</summary>
    public bool Navigate(Key arrow)
    {
        Arrange();
        var focus = Focus;
        var next = focus == null ? Focusables().FirstOrDefault() : focus.Neighbour(arrow);
        next?.Select();
        if (next != null && focus != null || arrow is not (Key.Up or Key.Down)) return (next ?? focus) != null;

        // Past the last control, the arrows scroll pages that hold nothing to select.
        var page = TopModal is { } modal
            ? Shown(modal.Object).Select(element => element.Get<ScrollView>()).FirstOrDefault(view => view is { vertical: true, clamped: true })
            : null;
        if (page != null && !Shown(page.content).Any(element => element.Get<Selectable>() is { focusable: true }))
            page.Wheel(arrow == Key.Up ? 1 : -1);
        return (next ?? focus) != null || page != null;
    }

    internal IEnumerable<Selectable> Focusables() => Elements()
        .Select(element => element.Get<Selectable>()).OfType<Selectable>()
        .Where(control => control is { focusable: true, interactable: true } && IsReachable(control.Object));

    internal void HandleInput()
    {
        foreach (var input in app.Input.Events)
        {
            try
            {
                Handle(input);
            }
            catch (Exception error)
            {
                Log.Fault(error);
            }

            // What this event opened must be ready for the next one.
            app.Scene.RunStarts();
        }
    }

    void Handle(in InputEvent input)
    {
        if (app.Scene.IsLoading && input.Kind is InputKind.PointerDown or InputKind.KeyDown or InputKind.KeyRepeat) return;
        switch (input.Kind)
        {
            case InputKind.KeyDown:
                if (!UseKey(input.Key, repeated: false)) app.Input.PassDown(input.Key);
                break;
            case InputKind.KeyRepeat:
                // A key that was held for the hero must not run on through the menu that his step opened.
                if (!app.Input.IsHeld(input.Key)) UseKey(input.Key, repeated: true);
                break;
            case InputKind.KeyUp:
                app.Input.PassUp(input.Key);
                break;
            case InputKind.Text:
                (Focus as InputField)?.Insert(input.Text);
                break;
            default:
                Pointer.Handle(input);
                break;
        }
    }

    bool UseKey(Key key, bool repeated)
    {
        if (Focus?.OnKey(key, repeated) == true) return true;
        switch (key)
        {
            case Key.Up or Key.W: return Navigate(Key.Up);
            case Key.Down or Key.S: return Navigate(Key.Down);
            case Key.Left or Key.A: return Navigate(Key.Left);
            case Key.Right or Key.D: return Navigate(Key.Right);
            case Key.Escape when !repeated && TopModal?.cancel is { } cancel && IsReachable(cancel.Object):
                cancel.Click();
                return true;
            default: return false;
        }
    }
}
