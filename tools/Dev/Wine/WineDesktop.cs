namespace Youlei.Dev;

/// <summary>
/// A Wine prefix whose windows open on one virtual desktop of Wine's own, drawn with their title bars, on a virtual
/// display. Wine's faults are worked around here and nowhere in the game.
/// </summary>
public sealed class WineDesktop : IDisposable
{
    readonly RunningProgram display = new("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1200x24", "-nolisten", "tcp", "-noreset"]);
    readonly string prefix;
    readonly string size;

    public WineDesktop(string prefix, string size)
    {
        (this.prefix, this.size) = (prefix, size);
        Display = ":" + display.WaitFor(line => int.TryParse(line, out _));
        var fresh = !Directory.Exists(prefix);
        Directory.CreateDirectory(prefix);
        if (fresh) Console.Error.WriteLine("Making a Wine prefix...");
        // Without Wine's own .NET and browser, which the game needs neither of, it would offer to download them.
        using (var boot = new RunningProgram("wine", ["wineboot", "--init"], [.. Environment, ("WINEDLLOVERRIDES", "mscoree,mshtml=")]))
            boot.WaitForExit();
        Wine("reg", "add", @"HKCU\Software\Wine\Explorer", "/v", "Desktop", "/d", "Youlei", "/f");
        Wine("reg", "add", @"HKCU\Software\Wine\Explorer\Desktops", "/v", "Youlei", "/d", size, "/f");
    }

    public string Display { get; }

    /// <summary>The folder that Windows calls %LOCALAPPDATA%, where the game keeps its data by default.</summary>
    public string LocalAppData => Path.Combine(prefix, "drive_c", "users", System.Environment.UserName, "AppData", "Local");

    public (string, string?)[] Environment =>
    [
        ("WINEPREFIX", prefix), ("WINEDEBUG", "-all"), ("DISPLAY", Display), ("WAYLAND_DISPLAY", null),

        // Wine mishandles the runtime's write-xor-execute mappings, and the process crashes at start.
        ("DOTNET_EnableWriteXorExecute", "0"),
    ];

    /// <summary>Starts a Windows program; its output and errors can be read as it runs.</summary>
    public RunningProgram Start(string program, params (string, string?)[] environment) =>
        new("wine", [program], [.. Environment, .. environment]);

    /// <summary>Runs one of Wine's own programs to its end.</summary>
    public int Wine(params string[] arguments)
    {
        using var tool = new RunningProgram("wine", arguments, Environment);
        return tool.WaitForExit();
    }

    public void Screenshot(string path)
    {
        using var import = new RunningProgram("import", ["-display", Display, "-window", "root", path]);
        if (import.WaitForExit() != 0) throw new DriverException("could not take a screenshot: " + string.Join('\n', import.Lines));
    }

    /// <summary>
    /// Presses keys, one after another, in the window that Wine has in front. Without a window manager the display gives
    /// the keyboard to no window, so each press first gives it to Wine's desktop.
    /// </summary>
    public void Keys(params string[] keys)
    {
        foreach (var key in keys)
        {
            using var tool = new RunningProgram(
                "xdotool", ["search", "--name", "Wine desktop", "windowfocus", "--sync", "%1", "key", "--delay", "80", key], ("DISPLAY", Display));
            tool.WaitForExit();
            Thread.Sleep(400);
        }
    }

    /// <summary>
    /// Clicks the middle of Wine's desktop, where a message box without an owner opens. Wine does not bring the box of a
    /// second process to the front, as Windows does for a program that the player has just started.
    /// </summary>
    public void ClickMiddle()
    {
        var (width, height) = (int.Parse(size.Split('x')[0]), int.Parse(size.Split('x')[1]));
        using var tool = new RunningProgram("xdotool", ["mousemove", "--sync", $"{width / 2}", $"{height / 2}", "click", "1"], ("DISPLAY", Display));
        tool.WaitForExit();
        Thread.Sleep(400);
    }

    /// <summary>Lets Wine's own title bars and dialogs write Chinese, in a face that they lack, from this font file.</summary>
    public void LinkFont(string file)
    {
        foreach (var face in new[] { "Tahoma", "Microsoft Sans Serif", "MS Shell Dlg", "MS Shell Dlg 2" })
            Wine("reg", "add", @"HKLM\Software\Microsoft\Windows NT\CurrentVersion\FontLink\SystemLink", "/v", face, "/t", "REG_MULTI_SZ", "/d", Path.GetFileName(file), "/f");
    }

    public void Dispose()
    {
        using (var server = new RunningProgram("wineserver", ["-k"], Environment)) server.WaitForExit();
        display.Terminate();
        display.Dispose();
    }
}
