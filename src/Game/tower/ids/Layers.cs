namespace Youlei.Game;

/// <summary>The children of a floor object, and the tags by which the hero tells its entities apart.</summary>
public static class Layers
{
    public const string Wall = "Wall";
    public const string Doors = "Doors";
    public const string Monsters = "Monsters";
    public const string Items = "Items";
    public const string NPC = "NPC";
    public const string Stairs = "Stairs";
    public const string GridTrigger = "GridTrigger";
    public const string HiddenWall = "HiddenWall";
}
