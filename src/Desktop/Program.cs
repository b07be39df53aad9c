/*
 * Runs the game from launch to exit: the settings are read, the data folder is locked and proved
 * writable, the log is opened, and only then are window, application and sound put together and
 * handed to the PlayLoop. A CannotStartException from these steps ends in Main, which prints its
 * message to standard error, shows the player's text in a box and returns 1.
 */
using System.Runtime.InteropServices;

namespace Youlei.Desktop;

static class Program
{
    const string Title = "幽垒";

    static int Main()
    {
        Alsa.Quieten();
        try
        {
            Play(ReadSettings());
            return 0;
        }
        catch (CannotStartException error)
        {
            // A player who started the game from the desktop has no terminal to read.
            Console.Error.WriteLine(error.Message);
            Sdl.ShowError(Title, error.ForPlayer);
            return 1;
        }
    }

    static Settings ReadSettings()
    {
        try
        {
            return Settings.Load(Console.Error.WriteLine);
        }
        catch (SettingsFileException error)
        {
            var where = $"{Path.GetFileName(error.FilePath)} 第 {error.Line} 行" + (error.Setting == null ? "" : $"（设置 {error.Setting}）");
            // The switch binds tighter than the plus signs, so it chooses only the last part of
            // the text.
            throw new CannotStartException(error.Message, where + "无法读取：" + error.Fault switch
            {
                SettingsFault.LoneBackslash => @"JSON 中的反斜杠是转义符，每个都要写两次（C:\\Fonts\\simhei.ttf），或改用斜杠（C:/Fonts/simhei.ttf）。",
                SettingsFault.NotAnObject => "文件里应当是一个对象：{ \"名称\": \"值\", ... }。",
                _ => "这不是 JSON：每个设置写作 \"名称\": \"值\"，之间用逗号隔开。",
            });
        }
    }

    static void Play(Settings settings)
    {
        var dataDirectory = DataFolder.For(settings);
        // The lock comes before the log, because opening the log moves the earlier one aside,
        // which a second copy must not do to a running one. On the way out the log closes first,
        // then the lock.
        using var instance = Take(dataDirectory);
        using var log = new LogFile(dataDirectory);
        try
        {
            Play(settings, dataDirectory, log);
        }
        catch (CannotStartException error)
        {
            // To the file alone, as Main prints the same message to standard error.
            log.WriteToFile(LogLevel.Error, error.Message);
            throw;
        }
    }

    /// <summary>The data folder for this copy alone, once it is known to keep what is saved in it.</summary>
    static InstanceLock Take(string dataDirectory)
    {
        InstanceLock? instance = null;
        try
        {
            instance = InstanceLock.Take(dataDirectory) ?? throw new CannotStartException(
                $"The game is already running on the data folder {dataDirectory}; switch to its window.",
                $"幽垒已经在运行，用的是同一个数据文件夹 {dataDirectory}：请切换到已经打开的窗口。");
            DataFolder.ProveWritable(dataDirectory);
            return instance;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Playing on would lose every save without a word.
            instance?.Dispose();
            throw new CannotStartException(
                $"The data folder {dataDirectory} cannot be written, so no game could be saved: {error.Message} Make it writable, or choose another with the setting dataDir or the variable {Settings.VariableName("dataDir")}.",
                $"无法写入数据文件夹 {dataDirectory}，游戏进度将无法保存。\n请让它可以写入，或在 settings.json 的 dataDir（或环境变量 {Settings.VariableName("dataDir")}）中另选一个文件夹。");
        }
    }

    static void Play(Settings settings, string dataDirectory, LogFile log)
    {
        var files = new SaveFiles(new DiskFileSystem(), dataDirectory, problem => log.Write(LogLevel.Warning, problem));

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
        using var window = new CanvasWindow(settings, () => fonts.Result, WindowPlace.Read(files));
        // Rethrows a failed start as the exception itself, not wrapped in an AggregateException,
        // so that a CannotStartException still reaches its handlers.
        using var app = starting.GetAwaiter().GetResult();
        app.MakeCurrent();
        // Declared last of the three, so it is disposed first and can still disconnect from the
        // application's audio player.
        using var sound = SoundOutput.TryOpen(app.Audio);
        if (sound == null) Log.Info("There is no sound device; playing in silence.");

        // Logging out, or Ctrl+C in the terminal, is a way of closing the window. Asked twice, the program just ends.
        var asked = false;
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        if (OperatingSystem.IsWindows()) SessionEnd.Follow(window.NativeHandle, Leave);
        new PlayLoop(window, app, sound).Run();
        Leave();

        // Runs on another thread than the loop, so it posts the quit instead of calling it. The
        // first signal finds asked false and sets Cancel to true, which keeps the process alive; a
        // second finds it true, sets Cancel to false and lets the system end the process.
        void Quit(PosixSignalContext signal)
        {
            (signal.Cancel, asked) = (!asked, true);
            app.Post(app.Quit);
        }

        // May run twice, at the session's end and again after the loop, so both steps must bear
        // repeating.
        void Leave()
        {
            window.Place?.Write(files);
            app.Quit();
        }
    }
}
