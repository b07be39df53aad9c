using System.Runtime.InteropServices;

namespace Youlei.Desktop;

static class Program
{
    static int Main()
    {
        var settings = Settings.Load(Console.Error.WriteLine);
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
        var finding = Task.Run(() => SystemFonts.Find(settings["font"]));
        using var window = new CanvasWindow(settings, () => finding.Result);
        using var fonts = finding.GetAwaiter().GetResult();
        var dataDirectory = DataFolder.For(settings);
        using var log = new LogFile(dataDirectory);
        using var app = Launcher.Start(new Host
        {
            Settings = settings,
            Files = new DiskFileSystem(),
            DataDirectory = dataDirectory,
            Package = new BuiltPackage(Path.Combine(AppContext.BaseDirectory, AssetPackage.Root)),
            TextMetrics = fonts,
            ScreenSize = new(window.Box.Width, window.Box.Height),
            OpenBrowser = Browser.Open,
            WriteLog = log.Write,
            Services = [UserKeyStore.For(settings)],
        });
        using var sound = SoundOutput.TryOpen(app.Audio);
        if (sound == null) Log.Info("There is no sound device; playing in silence.");

        // Logging out, or Ctrl+C in the terminal, is a way of closing the window.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        new PlayLoop(window, app, sound).Run();

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            app.Post(app.Quit);
        }
    }
}
