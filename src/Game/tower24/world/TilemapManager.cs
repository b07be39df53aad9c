namespace Youlei.Game;

public sealed class TilemapManager : FloorGrid
{
    /// <summary>Without one, the floor keeps the music that plays.</summary>
    public AudioClip? BGM;

    protected override IReadOnlyList<string> floorElements { get; } =
        [Layers.Doors, Layers.Monsters, Layers.Items, Layers.NPC, Layers.Stairs, Layers.GridTrigger];

    /// <summary>Builds the grid. A floor without walls gets none.</summary>
    public void Init()
    {
        FindWalls();
        if (wallTilemap != null) DoRefresh();
    }
}
