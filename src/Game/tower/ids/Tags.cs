/*
 * Holds tag strings for entities; Door, Monster and Item are singular, unlike their counterparts
 * in Layers.
 */
namespace Youlei.Game;

public static class Tags
{
    public const string Player = "Player";
    public const string Door = "Door";
    public const string Monster = "Monster";
    public const string Item = "Item";
    public const string NPC = "NPC";
    public const string Trigger = "Trigger";
    public const string HiddenWall = "HiddenWall";
}
