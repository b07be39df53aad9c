/*
 * Holds the members of one JSON object by name and hands them out as typed values. Parse builds
 * the outermost object, and Object, OptionalObject and Objects wrap nested ones in the same way.
 * The typed readers go through Read, which names the member at fault in its exception. A nested
 * value is checked only when it is asked for, so a bad one goes unnoticed until then.
 */
using System.Text.Json;

namespace Youlei.Game;

/// <summary>A JSON object from the server. Whatever is not as expected throws a <see cref="JsonException"/>, which quotes no value.</summary>
public sealed class ReplyObject
{
    readonly Dictionary<string, JsonElement> members = [];

    public ReplyObject() { }

    ReplyObject(JsonElement element)
    {
        // A value that is no object throws an InvalidOperationException here, which Parse and Read
        // turn into a JsonException. Of two members with the same name, the later one wins.
        foreach (var member in element.EnumerateObject()) members[member.Name] = member.Value;
    }

    /// <summary>
    /// A reply without a code throws instead of counting as a refusal.
    /// </summary>
    public bool Succeeded => Int("code") == 0;
    public string Message => Text("msg");

    public static ReplyObject Parse(string body)
    {
        try
        {
            return new ReplyObject(JsonElement.Parse(body));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new JsonException("it is not a JSON object");
        }
    }

    public bool Has(string name) => members.ContainsKey(name);

    public bool HasObject(string name) => KindOf(name) == JsonValueKind.Object;

    /// <summary>
    /// A fraction such as 1.5 or a number beyond 32 bits such as 3000000000 throws too.
    /// </summary>
    public int Int(string name) => Read(name, "an integer", value => value.GetInt32());

    /// <summary>
    /// The default stands in only for an absent member; one that is present but null still throws.
    /// </summary>
    public int Int(string name, int whenMissing) => Has(name) ? Int(name) : whenMissing;

    public float Float(string name) => Read(name, "a number", value => value.GetSingle());

    /// <summary>False when missing.</summary>
    public bool Bool(string name) => Has(name) && Read(name, "a boolean", value => value.GetBoolean());

    /// <summary>Empty when missing or null; a number is taken as it is written.</summary>
    public string Text(string name) => KindOf(name) switch
    {
        JsonValueKind.Undefined or JsonValueKind.Null => "",
        JsonValueKind.Number => members[name].GetRawText(),
        _ => Read(name, "a text", value => value.GetString()!),
    };

    public ReplyObject Object(string name) => Read(name, "an object", value => new ReplyObject(value));

    /// <summary>Null when missing or null.</summary>
    public ReplyObject? OptionalObject(string name) => KindOf(name) is JsonValueKind.Undefined or JsonValueKind.Null ? null : Object(name);

    /// <summary>Empty when missing.</summary>
    public ReplyObject[] Objects(string name) =>
        Has(name) ? Read(name, "a list of objects", value => value.EnumerateArray().Select(item => new ReplyObject(item)).ToArray()) : [];

    /// <summary>
    /// A missing name yields a default JsonElement, whose kind is Undefined, so this does not
    /// throw.
    /// </summary>
    JsonValueKind KindOf(string name) => members.GetValueOrDefault(name).ValueKind;

    T Read<T>(string name, string expected, Func<JsonElement, T> read)
    {
        try
        {
            // The exception for a missing member passes the filter below untouched, since a
            // JsonException is neither of the two kinds caught there.
            return members.TryGetValue(name, out var value) ? read(value) : throw new JsonException($"\"{name}\" is missing");
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            throw new JsonException($"\"{name}\" is not {expected}");
        }
    }
}
