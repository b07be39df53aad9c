/*
 * Gathers the openings and gestures shared by the menu tests as extensions of Driver. AtStartMenu
 * and InTower create the game, and the caller owns it and has to dispose of it; the other helpers
 * expect a game that is already running.
 */
namespace Youlei.Tests;

/// <summary>Ways through the menus that several tests take.</summary>
static class Menus
{
    public static Driver AtStartMenu(DriverOptions? options = null)
    {
        var game = new Driver(options);
        game.Menu();
        return game;
    }

    public static Driver InTower(int tower, string mode = Difficulty.Classic, DriverOptions? options = null)
    {
        var game = new Driver(options);
        game.New(tower, mode);
        return game;
    }

    public static void ClickThrough(this Driver game, params string[] targets)
    {
        // The targets are clicked in order, so each one has to be on screen once the click before
        // it has been handled.
        foreach (var target in targets) game.Click(target);
    }

    /// <summary>Saves into a slot that is still empty, and returns to the game.</summary>
    public static void SaveInto(this Driver game, string slot)
    {
        game.ClickThrough("菜单", "存档", "@" + slot);
        game.Press(Key.Escape);
    }

    public static string? Selection(this Driver game) => game.App.Ui.Focus?.Object.Name;

    /// <summary>
    /// Leaves out inactive elements and those without a text, so a row can be compared as a whole
    /// with the strings a player sees.
    /// </summary>
    public static string[] TextsOf(this Driver game, string name) => [.. game.Element(name).Subtree()
        .Where(element => element.ActiveInHierarchy).Select(element => element.Get<Text>()?.PlainText).OfType<string>()];

    public static void Drag(this Driver game, Vector2 from, Vector2 to)
    {
        // Press, move and release follow one another without settling in between, so the pointer
        // crosses the distance in one jump.
        game.App.Input.PressPointer(from);
        game.App.Input.MovePointer(to);
        game.App.Input.ReleasePointer(to);
        game.Settle();
    }
}
