using System.Runtime.InteropServices;

namespace Youlei.Desktop;

static class Program
{
    static int Main()
    {
        var settings = Settings.Load(Console.Error.WriteLine);
        Alsa.Quieten();
        try
        {
            Play(settings);
            return 0;
        }
        catch (CannotStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void Play(Settings settings)
    {
        var dataDirectory = DataFolder.For(settings);
        using var log = new LogFile(dataDirectory);

        // Opening the window is the longest step of a launch, so the game is put together meanwhile.
        var fonts = Task.Run(() => SystemFonts.Find(settings["font"]));
        var starting = Task.Run(async () => Launcher.Start(new Host
        {
            Settings = settings,
            Files = new DiskFileSystem(),
            DataDirectory = dataDirectory,
            Package = new BuiltPackage(Path.Combine(AppContext.BaseDirectory, AssetPackage.Root)),
            TextMetrics = await fonts,
            OpenBrowser = Browser.Open,
            WriteLog = log.Write,
            Services = [UserKeyStore.For(settings)],
        }));
        using var window = new CanvasWindow(settings, () => fonts.Result);
        using var app = starting.GetAwaiter().GetResult();
        app.MakeCurrent();
        using var sound = SoundOutput.TryOpen(app.Audio);
        if (sound == null) Log.Info("There is no sound device; playing in silence.");

        // Logging out, or Ctrl+C in the terminal, is a way of closing the window. Asked twice, the program just ends.
        var asked = false;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        new PlayLoop(window, app, sound).Run();

        void Quit(PosixSignalContext signal)
        {
            (signal.Cancel, asked) = (!asked, true);
            app.Post(app.Quit);
        }
    }
}
