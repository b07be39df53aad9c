namespace Youlei.Game;

/// <summary>The walker of the hero, and of the monsters and characters that the story moves, who also stir while they stand.</summary>
public sealed class Zorvex_MoveableObject : Walker
{
    public float idleFrameInterval = 0.1f;

    public void MoveToGrid(Cell grid)
    {
        if (((Zorvex_TilemapManager)searchGrid).GetTile(grid) != null) SetDestination(grid, useController: false);
    }

    protected override void Start()
    {
        if (Object.Tag != Tags.Player) StartFrameAnimation();
    }

    protected override void FixedUpdate()
    {
        if (state != PlayerState.FollowingPath && Object.Tag != Tags.Player) Animate(idleFrameInterval);
        base.FixedUpdate();
    }
}
