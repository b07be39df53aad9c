/*
 * Fills a version label from the game manager of one of two towers, through one shared format. A
 * difficulty that a method does not list leaves the label's text as it was.
 */
using System.Globalization;

namespace Youlei.Game;

/// <summary>The line that names the program's version, the tower and the difficulty.</summary>
public static class VersionLine
{
    public static void Write24(Text line)
    {
        var game = GameManager.Instance;
        if (game.Difficult is Difficulty.Classic or Difficulty.Easy) Write(line, game, "");
        else if (game.Difficult == Difficulty.Magic) Write(line, game, " 系数" + Coefficient(game.magicModeRate));
    }

    public static void Write50(Text line)
    {
        var game = Zorvex_GameManager.Instance;
        if (game.Difficult is Difficulty.Classic or Difficulty.Easy or Difficulty.Ancient) Write(line, game, "");
    }

    static void Write(Text line, ITower tower, string detail) =>
        line.text = $"Version: {Application.Version} ({tower.Id}层{Difficulty.Title(tower.Difficult)}{detail})";

    /// <summary>
    /// The rate is in hundredths: 150 gives "1.5", and 0 gives the word for unknown. The invariant
    /// culture keeps the decimal point the same on every system.
    /// </summary>
    static string Coefficient(int rate) => rate == 0 ? "未知" : (rate / 100f).ToString("N1", CultureInfo.InvariantCulture);
}
