using System.Text.Json;
using System.Text.RegularExpressions;

namespace Youlei.Game;

/// <summary>Keeps session ids and tokens out of the log, whatever a server puts into its replies.</summary>
static partial class ApiLog
{
    const string Blank = "***";

    public static string WithoutSecrets(string text, params string[] sessions)
    {
        if (text.Contains("sid\"") || text.Contains("token\"")) text = SecretMember().Replace(text, $"$1\"{Blank}\"");
        foreach (var session in sessions.Where(session => session != ""))
            foreach (var spelling in new[] { session, session.Replace("/", "\\/"), Uri.EscapeDataString(session), JsonEncodedText.Encode(session).Value })
                text = text.Replace(spelling, Blank);
        return text;
    }

    public static void Unreadable(string endpoint, JsonException error) => Log.Error($"[HTTP] Unreadable reply from {endpoint}: {error.Message}");

    [GeneratedRegex("""("(?:sid|\w*token)"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[\w.+-]+)""")]
    private static partial Regex SecretMember();
}
