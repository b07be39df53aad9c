/*
 * Scene names without folder or suffix, which BundleManager.LoadScene puts around them.
 */
namespace Youlei.Game;

public static class Scenes
{
    public const string Folder = "Scenes";
    public const string Start = "StartScene";
    public const string Tower24 = "MainScene";
    public const string Tower50 = "Zorvex_MainScene";
}
