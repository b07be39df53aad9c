/*
 * Reads YAML into a tree of nodes that can name the file and line of a fault. Parse starts the
 * YamlDotNet parser and Read descends through its events, one call for each node. Scalars stay
 * text until a property such as Int or Float converts them, so a wrong type shows only when the
 * value is asked for, as a ContentException. Scalar, List, Map, AtLine and Overlaid leave their
 * node unchanged and return others.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Youlei.Engine;

/// <summary>An immutable YAML value (a scalar, a list or an ordered map) that remembers where it was written.</summary>
public sealed class DataNode
{
    /// <summary>
    /// Exactly one of these three is set, and it decides the kind of the node. An empty list or map
    /// is still set, not null.
    /// </summary>
    readonly string? text;
    readonly IReadOnlyList<DataNode>? items;
    readonly IReadOnlyList<KeyValuePair<string, DataNode>>? entries;

    DataNode(string file, int line, string? text, IReadOnlyList<DataNode>? items, IReadOnlyList<KeyValuePair<string, DataNode>>? entries)
    {
        (File, Line) = (file, line);
        (this.text, this.items, this.entries) = (text, items, entries);
    }

    public string File { get; }
    public int Line { get; }
    public bool IsScalar => text != null;
    public bool IsList => items != null;
    public bool IsMap => entries != null;

    public string Text => text ?? throw Fault("expected a single value");
    public IReadOnlyList<DataNode> Items => items ?? throw Fault("expected a list");
    public IReadOnlyList<KeyValuePair<string, DataNode>> Entries => entries ?? throw Fault("expected a map");

    /// <summary>
    /// Takes digits and a leading sign only: '-3' passes, while '1.0', '1 000' and a number too
    /// large for an int are faults.
    /// </summary>
    public int Int => int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
        ? value : throw Fault($"'{Text}' is not a whole number");

    /// <summary>
    /// The invariant culture makes '1.5' read alike on every computer; '1,5' is a fault.
    /// </summary>
    public float Float => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        ? value : throw Fault($"'{Text}' is not a number");

    public bool Bool => bool.TryParse(Text, out var value) ? value : throw Fault($"'{Text}' is neither true nor false");

    public Vector2 Pair => Items.Count == 2 ? new(Items[0].Float, Items[1].Float) : throw Fault("expected [x, y]");

    /// <summary>The value under a key of this map, or null.</summary>
    public DataNode? this[string key]
    {
        get
        {
            // Throws if this is no map, so null means only that the key is absent. A key written
            // without a value gives a node with empty text.
            var map = Entries;
            for (var i = 0; i < map.Count; i++)
                if (map[i].Key == key) return map[i].Value;
            return null;
        }
    }

    public DataNode Required(string key) => this[key] ?? throw Fault($"'{key}' is missing");

    /// <summary>
    /// Returns the exception without throwing it, so that callers can write 'throw Fault(...)'
    /// inside an expression.
    /// </summary>
    public ContentException Fault(string problem) => new(File, Line, problem);

    /// <summary>New values that blame this node's place in the file for their faults.</summary>
    public DataNode Scalar(string value) => new(File, Line, value, null, null);

    /// <summary>
    /// Copies the values at once, so a lazy query runs here and later changes to its source do not
    /// reach the node.
    /// </summary>
    public DataNode List(IEnumerable<DataNode> values) => new(File, Line, null, [.. values], null);

    public DataNode Map(IEnumerable<KeyValuePair<string, DataNode>> values) => new(File, Line, null, null, [.. values]);

    /// <summary>The same value blaming another line, for the rows of a text of several lines.</summary>
    public DataNode AtLine(int line) => new(File, line, text, items, entries);

    /// <summary>This map with another laid over it: maps are merged key by key, anything else is replaced.</summary>
    public DataNode Overlaid(DataNode over)
    {
        // Laying {b: {y: 3}, c: 4} over {a: 1, b: {x: 1, y: 2}} gives {a: 1, b: {x: 1, y: 3}, c:
        // 4}: old keys keep their order and new ones follow. Lists are replaced whole. A merged
        // map blames the place of the upper one.
        if (!IsMap || !over.IsMap) return over;
        var kept = Entries.Select(entry => over[entry.Key] is { } value ? new(entry.Key, entry.Value.Overlaid(value)) : entry);
        return over.Map(kept.Concat(over.Entries.Where(entry => this[entry.Key] == null)));
    }

    public static DataNode Parse(string yaml, string file)
    {
        try
        {
            var parser = new Parser(new StringReader(yaml));
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _)) throw new ContentException(file, 1, "the file is empty");
            return Read(parser, file, []);
        }
        catch (YamlException error)
        {
            // The parser finds syntax errors as it advances, so they can also surface deep inside
            // Read. The ContentExceptions thrown there are no YamlExceptions and pass through
            // unchanged.
            throw new ContentException(file, (int)error.Start.Line, error.Message);
        }
    }

    static DataNode Read(Parser parser, string file, Dictionary<string, DataNode> anchors)
    {
        // Taken before anything is consumed, because consuming moves the parser on to the next
        // event.
        var line = (int)parser.Current!.Start.Line;
        // An alias yields the very node that its anchor named, so faults point to the anchor's
        // line. Sharing it does no harm, as nodes do not change.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value.Value) ?? throw new ContentException(file, line, $"unknown anchor '{alias.Value}'");

        var start = parser.Consume<NodeEvent>();
        var node = start switch
        {
            Scalar scalar => new DataNode(file, line, scalar.Value, null, null),
            SequenceStart => new DataNode(file, line, null, ReadItems(), null),
            _ => new DataNode(file, line, null, null, ReadEntries()),
        };
        // Entered only once the node is complete, so an alias inside its own anchor is unknown,
        // and a later anchor of the same name takes over.
        if (!start.Anchor.IsEmpty) anchors[start.Anchor.Value] = node;
        return node;

        List<DataNode> ReadItems()
        {
            List<DataNode> read = [];
            while (!parser.TryConsume<SequenceEnd>(out _)) read.Add(Read(parser, file, anchors));
            return read;
        }

        List<KeyValuePair<string, DataNode>> ReadEntries()
        {
            List<KeyValuePair<string, DataNode>> read = [];
            // Nested reads consume their own end events, so the end met here belongs to this map.
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                var key = Read(parser, file, anchors);
                // Asking for the text also rejects a list or map as a key. The fault names the
                // line of the second occurrence.
                if (read.Exists(entry => entry.Key == key.Text)) throw key.Fault($"'{key.Text}' is given twice");
                read.Add(new(key.Text, Read(parser, file, anchors)));
            }
            return read;
        }
    }
}
