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

sealed class Scheduler
{
    readonly List<Job> jobs = [];

    public bool IsBusy => jobs.Exists(static job => job.IsRunning && !job.IsAmbient);

    public T Add<T>(T job) where T : Job
    {
        jobs.Add(job);
        return job;
    }

    public void Stop<T>(Predicate<T> match) where T : Job
    {
        foreach (var job in jobs)
            if (job is T typed && match(typed)) job.Stop();
    }

    public void Advance(Application app)
    {
        if (jobs.Count == 0) return;
        for (int i = 0, count = jobs.Count; i < count; i++)
        {
            app.Scene.RunStarts();
            if (!jobs[i].IsRunning) continue;
            try
            {
                jobs[i].Advance();
            }
            catch (Exception error)
            {
                jobs[i].Stop();
                Log.Fault(error);
            }
        }
        jobs.RemoveAll(static job => !job.IsRunning);
    }
}

sealed class TimedCall(SceneObject owner, float seconds, Action action) : Job(owner)
{
    readonly long due = owner.App.Time.Frame + GameTime.Frames(seconds);

    public Component? Target { get; init; }
    public string? Method { get; init; }

    internal override void Advance()
    {
        if (Owner.App.Time.Frame < due) return;
        Stop();
        action();
    }
}
