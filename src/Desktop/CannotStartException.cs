using System.Text;

namespace Youlei.Desktop;

/// <summary>
/// The machine lacks something that the window needs. The message is the one line that the log and the terminal get;
/// the player sees it in a box too, after the same in Chinese.
/// </summary>
public sealed class CannotStartException(string message, string chinese) : Exception(message)
{
    // X11's box breaks no line of its own; those of Windows and macOS do, and a break of ours there leaves a ragged edge.
    const int LineLength = 90;

    public string Chinese { get; } = chinese;

    /// <summary>Both languages, for the box that a player who started the game from the desktop sees.</summary>
    public string ForPlayer => $"{Chinese}\n\n{(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? Message : Broken(Message))}";

    static string Broken(string text)
    {
        var lines = new StringBuilder();
        var length = 0;
        foreach (var word in text.Split(' '))
        {
            if (length > 0)
            {
                var full = length + 1 + word.Length > LineLength;
                lines.Append(full ? '\n' : ' ');
                length = full ? 0 : length + 1;
            }
            lines.Append(word);
            length += word.Length;
        }
        return lines.ToString();
    }
}
