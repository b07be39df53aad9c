/*
 * Writes and reads URL-encoded name and value pairs.
 */
using System.Net;

namespace Youlei.Engine;

/// <summary>The body of a form post.</summary>
public static class UrlForm
{
    public const string MediaType = "application/x-www-form-urlencoded";

    public static string Encode(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join('&', fields.Select(field => WebUtility.UrlEncode(field.Key) + "=" + WebUtility.UrlEncode(field.Value)));

    /// <summary>
    /// Splitting at the first '=' only keeps later ones in the value: "a=b=c" gives "b=c" for "a".
    /// A piece without '=' is dropped, and a repeated name keeps its last value.
    /// </summary>
    public static Dictionary<string, string> Decode(string body)
    {
        Dictionary<string, string> fields = [];
        foreach (var field in body.Split('&'))
            if (field.Split('=', 2) is [var name, var value]) fields[WebUtility.UrlDecode(name)] = WebUtility.UrlDecode(value);
        return fields;
    }
}
