/*
 * Turns one value into UTF-8 JSON and back for the save documents. Strings, ints and bools are
 * written and read directly, and floats are read directly; everything else goes to JsonSerializer.
 * Its options sit in a nested class, so they are built only when a value first needs them.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Youlei.Engine;

/// <summary>
/// How one value of a save file is written as JSON. Plain values go round the serialiser: starting it takes tens of
/// milliseconds, and the way to the start menu needs nothing else.
/// </summary>
static class SaveValue
{
    public static JavaScriptEncoder Encoder => JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static ReadOnlyMemory<byte> Encode<T>(T value)
    {
        // A null string matches none of the three types, so the serialiser writes it as null.
        if (value is not (string or int or bool)) return JsonSerializer.SerializeToUtf8Bytes(value, Serialiser.Options);
        var json = new ArrayBufferWriter<byte>();
        // The writer buffers its output and hands it over when disposed, so this block must end
        // before the bytes are taken.
        using (var writer = new Utf8JsonWriter(json, new() { Encoder = Encoder }))
        {
            if (value is string text) writer.WriteStringValue(text);
            if (value is int number) writer.WriteNumberValue(number);
            if (value is bool flag) writer.WriteBooleanValue(flag);
        }
        return json.WrittenSpan.ToArray();
    }

    public static bool TryDecode<T>(ReadOnlySpan<byte> json, [NotNullWhen(true)] out T? value)
    {
        value = default;
        try
        {
            // JSON null decodes to null, which is no T, so it counts as absent.
            if (Decode(json, typeof(T)) is not T decoded) return false;
            value = decoded;
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            // Reading an int from "2" in quotes throws InvalidOperationException, and from 2.5
            // FormatException.
            return false;
        }
    }

    static object? Decode(ReadOnlySpan<byte> json, Type type)
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        if (type == typeof(string)) return reader.GetString();
        if (type == typeof(int)) return reader.GetInt32();
        if (type == typeof(bool)) return reader.GetBoolean();
        // A number beyond float's range, such as 1e50, can come out as infinity and is turned
        // down.
        if (type == typeof(float)) return reader.GetSingle() is var number && float.IsFinite(number) ? number : null;
        return JsonSerializer.Deserialize(json, type, Serialiser.Options);
    }

    static class Serialiser
    {
        public static readonly JsonSerializerOptions Options = new()
        {
            Encoder = Encoder,
            IncludeFields = true,
            RespectNullableAnnotations = true,
            Converters = { new JsonStringEnumConverter() },
        };
    }
}
