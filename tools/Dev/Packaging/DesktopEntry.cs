namespace Youlei.Dev;

/// <summary>
/// The entry by which a Linux desktop shows and starts the game. It lies in the unpacked folder, wherever the player put
/// that, so it finds the program beside itself (%k is the entry's own path) instead of naming a fixed one.
/// </summary>
static class DesktopEntry
{
    public const string Text = """
        [Desktop Entry]
        Type=Application
        Version=1.5
        Name=幽垒
        Name[en]=Youlei
        GenericName=爬塔解谜游戏
        GenericName[en]=Tower-climbing puzzle game
        Comment=十一乘十一的格子，钥匙比门少，每一战的代价都先算好
        Comment[en]=Eleven by eleven cells a floor, fewer keys than doors, and every fight's cost known before it begins
        Icon=youlei
        Exec=sh -c "cd \\"\\$(dirname \\"\\$1\\")\\" && exec ./youlei" sh %k
        Terminal=false
        Categories=Game;LogicGame;
        StartupWMClass=youlei

        """;
}
