namespace Youlei.Game;

public enum EntityKind { Monster, Item, Door, Npc, StepTrigger, BumpTrigger, HiddenWall, Stairs }

/// <summary>Where stairs lead.</summary>
public sealed record StairsTarget(int Floor, Cell Cell, bool OneWay);

/// <summary>One entity of a floor as its file describes it.</summary>
/// <param name="Token">The catalogue token of a monster, item or door; otherwise the token on the map.</param>
/// <param name="Sprite">The sheet below <c>Sprites/</c> without its extension, such as <c>Monsters/moth_1</c>; null when it has none.</param>
/// <param name="Fields">The fields of its components, the catalogue's merged with the floor's own.</param>
/// <param name="Source">The place in the floor's file to blame for its faults.</param>
public sealed record EntityPlan(
    EntityKind Kind, string Token, string Name, Cell Cell, bool Active, string? Sprite, DataNode Fields, StairsTarget? Stairs, DataNode Source)
{
    public const string StairsUp = "StairsUp";
    public const string StairsDown = "StairsDown";

    /// <summary>The floor's child that holds it.</summary>
    public string Group => Kind switch
    {
        EntityKind.Monster => Layers.Monsters,
        EntityKind.Item => Layers.Items,
        EntityKind.Door => Layers.Doors,
        EntityKind.Npc => Layers.NPC,
        EntityKind.HiddenWall => Layers.HiddenWall,
        EntityKind.Stairs => Layers.Stairs,
        _ => Layers.GridTrigger,
    };

    /// <summary>How the story names it.</summary>
    public string Path => $"{Group}/{Name}";
}
