using System.Text.Json;
using System.Text.RegularExpressions;

namespace Youlei.Game;

/// <summary>Keeps session ids and tokens out of the log, whatever a server puts into its replies.</summary>
static partial class ApiLog
{
    const string Blank = "***";

    /// <summary>Logging out does not end a session at the server, so every session of the run stays a secret.</summary>
    public static void NoteSession() => Run.Of<Sessions>().Add(GlobalData.Instance.sid);

    public static string WithoutSecrets(string text)
    {
        NoteSession();
        if (text.Contains("sid\"") || text.Contains("token\"")) text = SecretMember().Replace(text, $"$1\"{Blank}\"");
        foreach (var session in Run.Of<Sessions>().Where(session => session != ""))
            foreach (var spelling in Spellings(session)) text = text.Replace(spelling, Blank);
        return text;
    }

    public static void Unreadable(string endpoint, JsonException error) => Log.Error($"[HTTP] Unreadable reply from {endpoint}: {error.Message}");

    static string[] Spellings(string session) =>
        [session, session.Replace("/", "\\/"), Uri.EscapeDataString(session), JsonEncodedText.Encode(session).Value];

    [GeneratedRegex("""("(?:sid|\w*token)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[\w.+-]+)""")]
    private static partial Regex SecretMember();

    sealed class Sessions : HashSet<string>;
}
