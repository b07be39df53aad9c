namespace Youlei.Game;

public enum PlayerState { Idle, AwaitingPath, FollowingPath }

/// <summary>
/// Walks its object along found paths in the fixed step. The hero's walker announces its steps and stops for holds and
/// entities; any other passes through everything but walls.
/// </summary>
public partial class Walker : Component
{
    // Sixths of a cell do not add up to exactly one.
    const float Arrival = 1e-4f;

    /// <summary>Cells in 60 fixed steps.</summary>
    public float speed = 3;

    /// <summary>Whether a path that has become blocked is planned anew.</summary>
    public bool dynamicRoutes;

    public bool dynamicObstacle = true;

    Hero? hero;
    PathWalker? session;
    Cell currentIndex = Cell.None;
    bool isMoving;
    bool needStop;
    bool useController;
    bool owesStep;

    public event Action? Moved;

    /// <summary>The centre of the cell on which the last step ended.</summary>
    public Vector2 pos { get; private set; }

    public PlayerState state { get; private set; }
    public bool IsObstructing => dynamicObstacle;

    /// <summary>The cell that the next request starts from.</summary>
    public Cell Heading => session?.Current ?? Utils.XYtoGrid(pos);

    protected override bool IsBusy => state != PlayerState.Idle;

    protected FloorGrid searchGrid => Object.Nearest<FloorGrid>()!;

    public bool IsMoving() => isMoving;

    public PathWalker? GetSession() => session;

    public void SetNeedStop(bool value) => needStop = value;

    public void SetDestination(Cell target, bool useController)
    {
        state = PlayerState.AwaitingPath;
        (this.useController, owesStep) = (useController, false);
        if (currentIndex == Cell.None) currentIndex = searchGrid.NearestCell(Object.Position);
        searchGrid.FindPath(session?.Current ?? currentIndex, target, onPathFound);
    }

    /// <summary>A path that was asked for between two cells is to be walked for one step at least, however soon it is stopped.</summary>
    public void OweStep() => owesStep = session is { IsAtFirst: true };

    public void SetPosition(Vector2 position)
    {
        Stop();
        pos = Object.Position = position;
        currentIndex = searchGrid.NearestCell(position);
    }

    /// <summary>Drops the path where the walker stands.</summary>
    public void Stop(bool force = false)
    {
        session = null;
        Get<MapEntity>()?.Destination = null;
    }

    public void ChangeState(PlayerState next)
    {
        if (next == state) return;
        if (next == PlayerState.FollowingPath && frameTimer < 0) StartFrameAnimation();
        if (next == PlayerState.Idle && hero != null) StopFrameAnimation();
        state = next;
    }

    protected virtual void OnDestinationUnreachable() { }

    protected virtual void OnDestinationReached()
    {
        if (hero != null) EventManager.Instance.TriggerEvent(GameEvent.MoveEnd);
        else searchGrid.Refresh();
    }

    protected override void Awake()
    {
        pos = Object.Position;
        hero = Object.Tag == Tags.Player ? Get<Hero>() : null;
        renderer = Object.Require<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        if (state != PlayerState.FollowingPath) isMoving = false;
        else if (session == null) ChangeState(PlayerState.Idle);
        else if (!session.HasReached(Object)) Move();
        else EndStep(session);
    }

    void EndStep(PathWalker path)
    {
        pos = new Vector2((float)Math.Round(Object.Position.X, 1), (float)Math.Round(Object.Position.Y, 1));
        currentIndex = path.Current;
        if (hero != null) EventManager.Instance.TriggerEvent(GameEvent.StepEnd);

        // Stairs have destroyed the floor, with this walker on it.
        if (!IsAlive) return;

        var stops = needStop && !owesStep || hero != null && !TowerGame.Current.playerCanMove;
        owesStep = false;
        if (stops || path.IsAtLast) Arrive();
        else if (dynamicRoutes && !path.IsFullyReachable) SetDestination(path.Last, false);
        else if (TrySetOut(path))
        {
            Move();
            if (path.IsFullyReachable) return;
            Log.Warning(Object.Name + ": the path is blocked");
            needStop = true;
        }
    }

    void onPathFound(PathWalker? path, PathStatus status)
    {
        if (path != null)
        {
            var isBetweenCells = session != null;
            (needStop, session) = (false, path);
            Get<MapEntity>()?.Destination = Utils.GridToXY(path.Last);
            if (isBetweenCells || TrySetOut(path)) ChangeState(PlayerState.FollowingPath);
            return;
        }
        if (status == PathStatus.SameStartEnd) hero?.FacePad();
        if (status == PathStatus.NoPath) OnDestinationUnreachable();

        // A step that is under way is finished, so that the walker never rests between two cells.
        needStop = true;
        ChangeState(session != null ? PlayerState.FollowingPath : PlayerState.Idle);
    }

    /// <summary>Turns to the path's next cell and makes for it, unless something there ends the walk.</summary>
    bool TrySetOut(PathWalker path)
    {
        var next = path.Next!.Value;
        Face(next - path.Current);
        if (!CheckEntity(next, next == path.Last || useController))
        {
            Arrive();
            return false;
        }
        path.Advance();
        return true;
    }

    bool CheckEntity(Cell next, bool isLastNode) =>
        hero == null || searchGrid.GetGameTile(next).Entity is not { } entity || hero.CheckCollider(entity, isLastNode);

    void Move()
    {
        Animate(frameInterval);
        var (from, to) = (Object.Position, session!.WorldPosition);
        var (distance, stride) = (Vector2.Distance(from, to), speed / 60);
        Object.Position = distance <= stride + Arrival ? to : from + (to - from) / distance * stride;
        isMoving = Object.Position != from;
        renderer.Glide(Object.Position - from);
        Moved?.Invoke();
    }

    void Arrive()
    {
        Stop();
        needStop = false;
        ChangeState(PlayerState.Idle);
        OnDestinationReached();
    }
}
