using System.Collections.Concurrent;

namespace Youlei.Engine;

/// <summary>One run of the game and its loop. Time and input come from outside, so the same input gives the same game.</summary>
public sealed class Application : IDisposable
{
    const int FaultsKept = 100;

    [ThreadStatic] static Application? current;

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<Exception> faults = [];
    readonly Action<Component> fixedUpdate = component => component.FixedUpdate();
    readonly Action<Component> update = component => component.Update();
    readonly Action<Component> lateUpdate = component => component.LateUpdate();
    int workInFlight;

    public Application(Host host)
    {
        current = this;
        Host = host;
        Saves = new SaveFiles(host.Files, host.DataDirectory, message => host.WriteLog(LogLevel.Warning, message));
        Preferences = new Preferences(Saves);
        Components = new ComponentTypes(host.ComponentAssemblies);
        Scene = new Scene(this);
        Input = new Input(Time);
        Ui = new Ui(this);
    }

    /// <summary>The application that this thread made or ran last.</summary>
    public static Application Current => current ?? throw new InvalidOperationException("No application runs on this thread.");

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>The name that this edition goes by at outside services.</summary>
    public string Identifier => Settings["appId"] is { Length: > 0 } chosen ? chosen : "youlei";

    public Host Host { get; }
    public Settings Settings => Host.Settings;
    public SaveFiles Saves { get; }
    public Preferences Preferences { get; }
    public ComponentTypes Components { get; }
    public GameTime Time { get; } = new();
    public AudioPlayer Audio { get; } = new();
    public Scene Scene { get; }
    public Input Input { get; }
    public Ui Ui { get; }
    public AssetPackage? DefaultPackage { get; set; }
    public bool IsPaused { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>The first exceptions that hooks, handlers and scripts have thrown.</summary>
    public IReadOnlyList<Exception> Faults => faults;

    /// <summary>Work on other threads whose result has not arrived yet.</summary>
    public bool HasWorkInFlight => Volatile.Read(ref workInFlight) > 0;

    /// <summary>Whether nothing more will happen until the player acts.</summary>
    public bool IsWaitingForPlayer =>
        !HasWorkInFlight && posted.IsEmpty && !Input.IsPending && !Scheduler.IsBusy && !Scene.IsBusy;

    internal Run Run { get; } = new();
    internal Scheduler Scheduler { get; } = new();

    public T Service<T>() where T : class =>
        Host.Services.OfType<T>().FirstOrDefault() ?? throw new InvalidOperationException($"The host offers no {typeof(T).Name}.");

    /// <summary>Makes this the thread's application again after another has run on it.</summary>
    public void MakeCurrent() => current = this;

    public void RunFrame()
    {
        if (HasQuit) return;
        current = this;
        Time.BeginFrame();
        Scene.BeginFrame();
        while (posted.TryDequeue(out var action)) Guard(action);
        Input.BeginFrame();
        Ui.HandleInput();
        while (Time.TryFixedStep())
        {
            Scene.Call(Hooks.FixedUpdate, fixedUpdate);
            Input.EndFixedStep();
        }
        Scene.Call(Hooks.Update, update);
        Scheduler.Advance(this);
        Scene.Call(Hooks.LateUpdate, lateUpdate);
        Scene.EndFrame();
        Audio.Update(GameTime.Delta);
    }

    /// <summary>Describes the present picture, back to front.</summary>
    public void Draw(DrawList list)
    {
        current = this;
        list.Clear();
        Ui.Backdrop?.Draw(list);
        Scene.MainCamera?.Draw(list);
        Ui.Draw(list);
    }

    /// <summary>The pause notice: the player has left the window, or is back.</summary>
    public void Pause(bool paused)
    {
        if (paused == IsPaused || HasQuit) return;
        current = this;
        IsPaused = paused;
        if (paused) Input.ReleaseAll();
        Scene.Notify(component => component.OnApplicationPause(paused));
    }

    public void Quit()
    {
        if (HasQuit) return;
        current = this;
        HasQuit = true;
        Scene.Notify(component => component.OnApplicationQuit());
    }

    /// <summary>Runs an action at the start of the next frame. The one member that other threads may call.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Hands a task to its continuation on the main thread once it has ended, well or badly.</summary>
    public void WhenDone<T>(Task<T> task, Action<Task<T>> then)
    {
        Interlocked.Increment(ref workInFlight);
        task.ContinueWith(done =>
        {
            Post(() => then(done));
            Interlocked.Decrement(ref workInFlight);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Opens a web page. Addresses come from settings and servers, so anything but http and https is refused.</summary>
    public void OpenUrl(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return;
        if (WebAddress.Parse(address) is { } uri) Host.OpenBrowser(uri);
        else Log.Warning("Only web addresses are opened.");
    }

    /// <summary>Runs game code whose failure must not end the frame.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    public static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception error)
        {
            Log.Fault(error);
        }
    }

    internal void Record(Exception fault)
    {
        if (faults.Count < FaultsKept) faults.Add(fault);
    }

    /// <summary>Stops without any notice to the game, as a killed process would.</summary>
    public void Dispose()
    {
        HasQuit = true;
        foreach (var service in Host.Services.OfType<IDisposable>()) service.Dispose();
        if (current == this) current = null;
    }
}
