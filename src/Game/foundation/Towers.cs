/*
 * Names the towers, finds the running one and maps an id to its scene and title; an id other than
 * "50" counts as "24".
 */
namespace Youlei.Game;

public static class Towers
{
    public const string Tower24 = "24";
    public const string Tower50 = "50";

    /// <summary>Null outside the towers' scenes.</summary>
    public static ITower? Running => Run.Peek<ITower>() is { IsAlive: true } tower ? tower : null;

    public static string SceneOf(string game) => game == Tower50 ? Scenes.Tower50 : Scenes.Tower24;

    public static string Title(string game) => game == Tower50 ? "幽垒50层" : "幽垒24层";
}
