namespace Youlei.Dev;

/// <summary>
/// The entry by which a Linux desktop shows and starts the game. It lies in the unpacked folder, wherever the player put
/// that, so it finds the program beside itself (%k is the entry's own path) instead of naming a fixed one. Some file
/// managers give the entry's folder instead, and split it where it has a space, so the command takes both and joins them.
/// </summary>
public static class DesktopEntry
{
    public const string Text = """
        [Desktop Entry]
        Type=Application
        Version=1.0
        Name=幽垒
        Name[en]=Youlei
        GenericName=爬塔解谜游戏
        GenericName[en]=Tower-climbing puzzle game
        Comment=十一乘十一的格子，钥匙比门少，每一战的代价都先算好
        Comment[en]=Eleven by eleven cells a floor, fewer keys than doors, and every fight's cost known before it begins
        Icon=youlei
        Exec=sh -c "p=\\"\\$*\\"; [ -d \\"\\$p\\" ] || p=\\$(dirname \\"\\$p\\"); cd \\"\\$p\\" && exec ./youlei" sh %k
        Terminal=false
        Categories=Game;LogicGame;
        StartupWMClass=youlei

        """;

    /// <summary>
    /// Has the desktop's own validator read the entry, where it is installed (./dev installs it on Debian), since a
    /// desktop may ignore or refuse an entry that it does not understand.
    /// </summary>
    public static void Validate(string entry)
    {
        if (!OperatingSystem.IsLinux()) return;
        RunningProgram validator;
        try
        {
            validator = new("desktop-file-validate", [entry]);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("desktop-file-validate is not installed; the desktop entry was not validated.");
            return;
        }
        using (validator)
        {
            if (validator.WaitForExit() != 0) throw new DriverException("the desktop entry is not valid:\n" + string.Join('\n', validator.Lines));
            foreach (var hint in validator.Lines) Console.Error.WriteLine(hint);
        }
    }
}
