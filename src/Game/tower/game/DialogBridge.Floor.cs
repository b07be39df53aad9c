/*
 * Lets the story remove, show, hide and fade objects of the current floor, play effects on it, and
 * steer the hero's figure. Commands that change an object find it through Locate, and do nothing
 * more than log an error when the path leads nowhere. They refresh the map's grid after the
 * change, never before, so that it reflects what now stands there.
 */
namespace Youlei.Game;

// The commands that act on the live floor. A path is a chain of names below the floor object.
public abstract partial class DialogBridge
{
    /// <summary>
    /// The hero commands need a hero in the game; without one they fail on a null reference.
    /// </summary>
    static Hero Hero => Game.Stats.Hero!;

    [Command]
    public void Remove(string path)
    {
        if (Locate(path) is not { } target) return;
        target.Destroy();
        RebuildGrid();
    }

    [Command]
    public void SetActive(string path, bool active)
    {
        if (Locate(path) is not { } target) return;
        target.SetActive(active);
        RebuildGrid();
    }

    /// <summary>
    /// Asks the map directly, so a missing object is simply false and no error is logged. An
    /// inactive parent gives false too.
    /// </summary>
    [Command]
    public bool IsActive(string path) => Game.Map.Find(path) is { ActiveInHierarchy: true };

    [Command]
    public void FadeIn(string path, float time)
    {
        if (Locate(path) is not { } target) return;
        target.SetActive(true);
        // Fade makes the object transparent at once, and the grid is refreshed now, not when the
        // fade ends.
        Fade(target, 0, 1, time, Fate.Staying);
        RebuildGrid();
    }

    [Command]
    public void FadeOut(string path, float time, bool not_destroy)
    {
        if (Locate(path) is not { } target) return;
        // The command returns at once and the object stays active until the fade is over. Its Fate
        // records meanwhile whether it will be hidden or destroyed.
        Fade(target, 1, 0, time, not_destroy ? Fate.Hiding : Fate.Vanishing).OnComplete(() =>
        {
            target.SetActive(false);
            target.Get<MapEntity>()?.Fate = Fate.Staying;

            // Whatever shows the object again must not find it transparent.
            target.Require<SpriteRenderer>().color = Color.White;
            if (!not_destroy) target.Destroy();
            RebuildGrid();
        });
    }

    [Command]
    public void PlayAnimation(string frameAnimation, Cell grid)
    {
        var template = "Prefabs/frameAnimations/" + frameAnimation;
        if (BundleManager.HasPrefab(template)) Effects.Play(template, Utils.GridToXY(grid), Game.Map.curMap);
        else Log.Error(template + " LOAD FAILED");
    }

    /// <param name="direction">0 up, 1 right, 2 down, 3 left.</param>
    [Command]
    public virtual void ChangeDirection(int direction) => Hero.ChangeDirection(direction);

    [Command]
    public void ChangeSpriteDirection(int direction) => Hero.Walker.ChangeSpriteDirection(direction);

    [Command]
    public void ChangeState(int state) => Hero.Walker.ChangeState((PlayerState)state);

    [Command]
    public void StartFrameAnimation() => Hero.Walker.StartFrameAnimation();

    [Command]
    public void StopFrameAnimation() => Hero.Walker.StopFrameAnimation();

    [Command]
    public void SetControllerDirection(int direction) => Hero.SetControllerDirection(direction);

    protected static SceneObject? Locate(string path)
    {
        var found = Game.Map.Find(path);
        if (found == null) Log.Error(path + " 不存在");
        return found;
    }

    protected static T? Locate<T>(string path) where T : class => Locate(path)?.Require<T>();

    static void RebuildGrid() => Game.Map.Grid.Refresh();

    /// <summary>
    /// The fate is set only on map entities, but a renderer is required. Only the alpha changes;
    /// the tint stays.
    /// </summary>
    static Tween Fade(SceneObject target, float from, float to, float time, Fate fate)
    {
        target.Get<MapEntity>()?.Fate = fate;
        var renderer = target.Require<SpriteRenderer>();
        renderer.color = renderer.color with { A = from };
        return Tween.Fade(renderer, to, time);
    }
}
