using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Unicode;

namespace Youlei.Engine;

/// <summary>
/// The typed keys of one save file. Each value is kept as its JSON text: setting takes a snapshot, getting makes a
/// new object, and the keys that a save does not touch are never decoded or encoded again.
/// </summary>
public sealed class SaveDocument
{
    readonly OrderedDictionary<string, ReadOnlyMemory<byte>> values;

    public SaveDocument() => values = [];

    SaveDocument(SaveDocument original) => values = new(original.values);

    public IReadOnlyCollection<string> Keys => values.Keys;

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>The value under a key, or the fallback when it is absent, null or of another type.</summary>
    public T Get<T>(string key, T fallback) => TryGet<T>(key, out var value) ? value : fallback;

    public bool TryGet<T>(string key, [NotNullWhen(true)] out T? value)
    {
        value = default;
        return values.TryGetValue(key, out var json) && SaveValue.TryDecode(json.Span, out value);
    }

    public void Set<T>(string key, T value) => values[key] = SaveValue.Encode(value);

    public bool Remove(string key) => values.Remove(key);

    public SaveDocument Clone() => new(this);

    /// <summary>Takes over every key of another document and keeps the rest.</summary>
    public void Merge(SaveDocument other)
    {
        foreach (var (key, json) in other.values) values[key] = json;
    }

    /// <summary>One JSON object, a key to a line.</summary>
    public byte[] ToBytes()
    {
        const int RoomForAKey = 48;
        var text = new ArrayBufferWriter<byte>(values.Values.Sum(json => json.Length + RoomForAKey) + RoomForAKey);
        text.Write("{"u8);
        foreach (var (key, json) in values)
        {
            text.Write(text.WrittenCount == 1 ? "\n\""u8 : ",\n\""u8);
            text.Write(JsonEncodedText.Encode(key, SaveValue.Encoder).EncodedUtf8Bytes);
            text.Write("\": "u8);
            text.Write(json.Span);
        }
        text.Write("\n}\n"u8);
        return text.WrittenSpan.ToArray();
    }

    /// <summary>Null unless the bytes are exactly one JSON object.</summary>
    public static SaveDocument? Parse(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes["\uFEFF"u8.Length..];
        if (!Utf8.IsValid(bytes.Span)) return null;
        try
        {
            var reader = new Utf8JsonReader(bytes.Span);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            var document = new SaveDocument();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                document.values[key] = bytes[start..(int)reader.BytesConsumed];
            }
            return reader.Read() ? null : document;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
