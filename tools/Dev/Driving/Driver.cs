using System.Diagnostics;

namespace Youlei.Dev;

/// <summary>
/// Plays the whole application from its boot scene through pointer and keyboard. After each step the game runs on until
/// it waits for the player. A step that fails, or an exception in the game, throws a <see cref="DriverException"/>.
/// </summary>
public sealed partial class Driver : IDisposable
{
    const int MostSecondsToRest = 600;

    static readonly TimeSpan LongestRequest = TimeSpan.FromSeconds(90);

    readonly DriverOptions options;
    long framesOfEarlierRuns;
    int faultsSeen;

    public Driver(DriverOptions? options = null)
    {
        this.options = options ?? new();
        Start();
    }

    /// <summary>The running application; a restart makes a new one.</summary>
    public Application App
    {
        get
        {
            field.MakeCurrent();
            return field;
        }
        private set;
    } = null!;

    /// <summary>Every line logged, unless the options send the log elsewhere.</summary>
    public List<string> Log { get; } = [];

    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>The game time played, over all restarts.</summary>
    public TimeSpan Played => TimeSpan.FromSeconds((double)(framesOfEarlierRuns + App.Time.Frame) / GameTime.FrameRate);

    /// <summary>Carries out script lines, separated by line breaks.</summary>
    public void Run(string lines) => new Script(this, TextWriter.Null).Run(new StringReader(lines));

    /// <summary>Lets so much game time pass, and then whatever is under way end.</summary>
    public void Wait(float seconds)
    {
        RunFrames(GameTime.Frames(seconds));
        Settle();
    }

    /// <summary>Runs exactly so many frames, for a look at the game in the middle of something.</summary>
    public void RunFrames(int count)
    {
        var app = App;
        for (var frame = 0; frame < count; frame++)
        {
            app.RunFrame();
            options.FrameDone(app);
        }
        ThrowOnFault(app);
    }

    /// <summary>Runs the game until it waits for the player. Game time stands still for requests, so every run is the same.</summary>
    public void Settle()
    {
        var app = App;
        var limit = app.Time.Frame + MostSecondsToRest * GameTime.FrameRate;
        do
        {
            if (app.Time.Frame > limit) throw new DriverException($"the game is still busy after {MostSecondsToRest} s");
            if (app.HasWorkInFlight) AwaitWork(app);
            RunFrames(1);
        } while (!app.IsWaitingForPlayer && !app.HasQuit);
        options.Viewer?.Show(app);
    }

    /// <summary>As the window's close button.</summary>
    public void Quit()
    {
        App.Quit();
        ThrowOnFault(App);
    }

    /// <summary>Starts again on the same data folder; without quitting first it is as if the process had been killed.</summary>
    public void Restart(bool quit = true)
    {
        if (quit) Quit();
        framesOfEarlierRuns += App.Time.Frame;
        App.Dispose();
        Start();
    }

    public void Shot(string path)
    {
        var viewer = options.Viewer ?? throw new DriverException("a shot needs --window");
        var picture = new DrawList();
        App.Draw(picture);
        Viewer.SavePng(viewer.Window.Capture(picture), path);
    }

    public void Dispose() => App.Dispose();

    void Start()
    {
        faultsSeen = 0;
        App = Launcher.Start(options.Host(new Host
        {
            Settings = options.Settings,
            Files = options.Files,
            DataDirectory = options.DataDirectory,
            Package = new LoosePackage(Repository.Content, options.Content),
            TextMetrics = options.Viewer?.Fonts ?? (ITextMetrics)new UniformTextMetrics(),
            Services = [options.Keys],
            OpenBrowser = OpenedAddresses.Add,
            WriteLog = options.WriteLog ?? ((level, message) => Log.Add(LogFile.Line(level, message))),
        }));
        options.Started(App);
        Settle();
    }

    void ThrowOnFault(Application app)
    {
        if (app.Faults.Count == faultsSeen) return;
        var fault = app.Faults[faultsSeen];
        faultsSeen = app.Faults.Count;
        throw new DriverException($"the game threw {fault.GetType().Name}: {fault.Message}", fault);
    }

    static void AwaitWork(Application app)
    {
        var start = Stopwatch.GetTimestamp();
        while (app.HasWorkInFlight)
        {
            if (Stopwatch.GetElapsedTime(start) > LongestRequest) throw new DriverException("a request never ended");
            Thread.Sleep(1);
        }
    }
}
