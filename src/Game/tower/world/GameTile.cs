namespace Youlei.Game;

/// <summary>One cell of a floor as the path finder sees it.</summary>
public sealed class GameTile(Cell index, Vector2 position, bool isWalkable) : IPathNode
{
    public Cell index { get; } = index;
    public bool IsWalkable { get; } = isWalkable;
    public Vector2 WorldPosition { get; } = position;

    /// <summary>Above 0 on an occupied cell.</summary>
    public float Weighting { get; set; }

    /// <summary>Above 0 where stepping costs life; it does not make the cell occupied.</summary>
    public float Toll { get; set; }

    /// <summary>Set under a door that passes for a wall: a walk may push at it, but not find its way through it unasked.</summary>
    public bool IsEndOnly { get; set; }

    /// <summary>What stands here. One that has been destroyed or hidden is gone at once, ahead of the next rebuild.</summary>
    public SceneObject? Entity
    {
        get => field is { ActiveInHierarchy: true } ? field : null;
        set;
    }
}
