/*
 * Opens each shared screen from its prefab through the single UIManager and hands it the caller's
 * purpose, callback, tower or stage straight after opening, so that the callers need not know the
 * prefab paths.
 */
namespace Youlei.Game;

/// <summary>Opens the screens that the start menu and both towers share.</summary>
public static class SharedScreens
{
    static UIManager Root => UIManager.Instance;

    public static UISave OpenSlots(UISaveType type)
    {
        var slots = Root.Open<UISave>("Prefabs/UI/Save");
        slots.InitButtons(type);
        return slots;
    }

    public static void OpenSettings(Action onClose) => Root.Open<UISetting>("Prefabs/UI/Settings").SetCloseCallback(onClose);

    /// <summary>
    /// Anything but Tower50 gets the help under Prefabs/UI, so an unknown id lands there too.
    /// </summary>
    public static void OpenHelp(string game) => Root.Open(game == Towers.Tower50 ? "Prefabs_50/UI/Help" : "Prefabs/UI/Help");

    public static void OpenAchievements(string game) => Root.Open<UIAchievement>("Prefabs/UI/Achievement").SetGame(game);

    public static void OpenStore(string stage) => Root.Open<UIStore>("Prefabs/UI/Store").SetStage(stage);
}
