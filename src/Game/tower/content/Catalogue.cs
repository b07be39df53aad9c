namespace Youlei.Game;

/// <summary>A kind of monster, item or door: its <c>sprite</c> and the fields of its component.</summary>
public sealed record CatalogueEntry(EntityKind Kind, string Token, DataNode Fields);

/// <summary>A tower's monsters, items and doors, by the token that stands for them on a map.</summary>
public sealed class Catalogue
{
    readonly OrderedDictionary<string, CatalogueEntry> entries = [];

    Catalogue() { }

    public IReadOnlyCollection<CatalogueEntry> Entries => entries.Values;

    public CatalogueEntry? this[string token] => entries.TryGetValue(token, out var entry) ? entry : null;

    public static Catalogue Parse(DataNode file)
    {
        var catalogue = new Catalogue();
        foreach (var (section, tokens) in file.Entries)
        {
            var kind = section switch
            {
                "monsters" => EntityKind.Monster,
                "items" => EntityKind.Item,
                "doors" => EntityKind.Door,
                _ => throw tokens.Fault($"'{section}' is none of monsters, items and doors"),
            };
            foreach (var (token, fields) in tokens.Entries)
            {
                fields.Required("sprite");
                if (!catalogue.entries.TryAdd(token, new(kind, token, fields))) throw fields.Fault($"'{token}' is given twice");
            }
        }
        return catalogue;
    }
}
