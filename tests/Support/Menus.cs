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

    /// <summary>Saves into a slot that is still empty, and returns to the game.</summary>
    public static void SaveInto(this Driver game, string slot)
    {
        game.ClickThrough("菜单", "存档", "@" + slot);
        game.Press(Key.Escape);
    }
}
