namespace Youlei.Engine;

/// <summary>Something that runs over several frames on behalf of a scene object, and ends with it.</summary>
public abstract class Job(SceneObject owner)
{
    bool ended;

    public SceneObject Owner { get; } = owner;
    public bool IsRunning => !ended && Owner.IsAlive;

    /// <summary>Mere decoration: the game counts as waiting for the player while it runs.</summary>
    public bool IsAmbient { get; init; }

    public void Stop() => ended = true;

    internal abstract void Advance();
}
