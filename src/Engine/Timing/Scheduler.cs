/*
 * Advances the jobs of scene objects in the order they were added, then drops those that have
 * ended.
 */
namespace Youlei.Engine;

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
        // Only marks jobs as ended, so a job may call this while Advance walks the list.
        foreach (var job in jobs)
            if (job is T typed && match(typed)) job.Stop();
    }

    public void Advance(Application app)
    {
        if (jobs.Count == 0) return;
        // The count is fixed beforehand, so jobs added during the pass wait for the next.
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
