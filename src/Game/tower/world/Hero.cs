namespace Youlei.Game;

/// <summary>Steers the hero's walker by the pad, the keys and clicks, and tells whatever he walks into.</summary>
public abstract class Hero : Component
{
    // The directions of the pad, as the story and the walker know them.
    const int NoDirection = -1, Up = 0, Right = 1, Down = 2, Left = 3;

    const float TapSpeed = 20;
    const float PadSpeed = 10;
    const int BumpRepeatFrames = 60;

    readonly Subscriptions events = new();
    UIController? controller;

    /// <summary>The direction last acted on. It is forgotten when a walk ends, so that a held key asks again.</summary>
    int controllerDirection = NoDirection;

    int heldDirection = NoDirection;
    (SceneObject Entity, long Frame)? lastBump;

    public Walker Walker { get; private set; } = null!;
    public Vector2 pos => Walker.pos;
    public Cell grid => Utils.XYtoGrid(pos);
    public string playerName => Stats.playerName;
    public int HP => Stats.HP;
    public int ATK => Stats.ATK;
    public int DEF => Stats.DEF;
    public int SPEED => Stats.SPEED;

    protected override bool IsBusy => heldDirection != NoDirection && Direction() == NoDirection;

    protected int PadDirection => controllerDirection;

    static HeroStats Stats => TowerGame.Current.Stats;

    /// <summary>The step of a pad direction: 0 up, 1 right, 2 down, 3 left.</summary>
    public static Cell? StepOf(int direction) =>
        direction switch { Up => new(0, 1), Right => new(1, 0), Down => new(0, -1), Left => new(-1, 0), _ => null };

    public void SetDestination(Cell target, bool useController)
    {
        if (!TowerGame.Current.playerCanMove)
        {
            controllerDirection = NoDirection;
            return;
        }
        // A block lets go of him sooner than the grid learns of the door it has shut or the monster it has shown.
        TowerGame.Current.Map.Grid.CatchUp();
        Walker.speed = useController ? PadSpeed : TapSpeed;
        Walker.SetDestination(target, useController);
    }

    public void SetPosition(Vector2 position) => Walker.SetPosition(position);

    public void SetControllerDirection(int direction) => controllerDirection = direction;

    public virtual void ChangeDirection(int direction) => Walker.ChangeDirection(direction);

    public void FacePad() => ChangeDirection(controllerDirection);

    /// <summary>Tells the entity on the next cell that the hero is coming. True when he may walk on.</summary>
    /// <param name="isLastNode">Whether the player aimed at it, rather than at something behind it.</param>
    public bool CheckCollider(SceneObject collider, bool isLastNode)
    {
        var message = isLastNode ? nameof(MapEntity.OnCollided) : nameof(MapEntity.OnCollidedEnter);
        if (IsWalkedOver(collider)) return true;
        if (collider.Tag == Tags.Trigger) Log.Info("触发碰撞器" + message);
        if (collider.Tag != "" && !IsLeaningOn(collider)) collider.SendMessage(message);
        return collider.Tag == Tags.Item;
    }

    /// <summary>Whether an entity neither stops the hero nor hears of him.</summary>
    protected virtual bool IsWalkedOver(SceneObject entity) => false;

    protected override void Awake()
    {
        Walker = Object.Require<Walker>();
        controller = UIManager.Instance.Controller;
        events.Add(GameEvent.MoveEnd, OnMoveEnd);
    }

    protected override void OnDestroy() => events.Clear();

    protected override void FixedUpdate()
    {
        var direction = Direction();
        var isNewPress = heldDirection == NoDirection;
        if (direction != heldDirection) (heldDirection, lastBump) = (direction, null);
        if (direction == controllerDirection) return;
        controllerDirection = direction;
        if (StepOf(direction) is not { } step)
        {
            Walker.SetNeedStop(true);
            return;
        }
        var floor = TowerGame.Current.Map.Grid;
        if (!floor.IsReady) return;
        (floor.WeightingInfluence, floor.TollInfluence) = (FloorGrid.PadInfluence, 0);
        floor.OnTileClick(EndOfRun(floor, step), useController: true);
        if (isNewPress) Walker.OweStep();
    }

    /// <summary>The last cell before a wall or the edge, or the first occupied one.</summary>
    Cell EndOfRun(FloorGrid floor, Cell step)
    {
        var cell = Walker.Heading;
        while (FloorPlan.Contains(cell + step) && !floor.HasTile(cell + step))
        {
            cell += step;
            if (floor.HasEntity(cell)) break;
        }
        return cell;
    }

    int Direction()
    {
        var axes = controller is { h: not 0 } or { v: not 0 } ? new Vector2(controller.h, controller.v) : App.Input.Axes;
        return axes.Y > 0 ? Up : axes.Y < 0 ? Down : axes.X > 0 ? Right : axes.X < 0 ? Left : NoDirection;
    }

    /// <summary>A held key asks again in every fixed step, and one press must not knock five times.</summary>
    bool IsLeaningOn(SceneObject entity)
    {
        if (heldDirection == NoDirection) return false;
        if (lastBump is var (bumped, frame) && bumped == entity && App.Time.Frame < frame + BumpRepeatFrames) return true;
        lastBump = (entity, App.Time.Frame);
        return false;
    }

    void OnMoveEnd() => controllerDirection = NoDirection;
}
