/*
 * Parses a sum once and then evaluates it for many game states. The constructor splits the text
 * into signed terms, adds plain numbers to Constant and turns each name into a function through
 * Figure, which resolves entities, items and variables against the tower at once. Bad names
 * therefore fail when the text is read and not during a search, and Of has only to call the
 * functions and add up. The static parsers also serve plans that name items and entities outside a
 * sum.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Youlei.Dev;

/// <summary>A sum of figures of a game, such as <c>ATK + DEF - 2 * item(10001)</c>; docs/content.md lists the names.</summary>
sealed partial class Expression
{
    /// <summary>
    /// The factor carries the term's sign: "- 2 * item(10001)" is kept as -2 with a reader of that
    /// item.
    /// </summary>
    readonly List<(int Factor, Func<GameState, int> Figure)> terms = [];

    /// <exception cref="FormatException">The text is no such sum.</exception>
    public Expression(string text, Tower tower)
    {
        var match = Sum().Match(text.Replace(" ", ""));
        if (!match.Success) throw new FormatException($"'{text}' is not a sum of figures");
        // A repeated group keeps each of its matches: "ATK+DEF-2*item(10001)" gives "ATK", "+DEF"
        // and "-2*item(10001)".
        foreach (var term in match.Groups["term"].Captures.Select(capture => capture.Value))
        {
            var sign = term[0] == '-' ? -1 : 1;
            switch (term.TrimStart('+', '-').Split('*'))
            {
                case [var factor, var name]: terms.Add((sign * Number(factor), Figure(name, tower))); break;
                // Must come before the bare name, since a number would match that pattern too and
                // be looked up as a figure.
                case [var number] when char.IsDigit(number[0]): Constant += sign * Number(number); break;
                case [var name]: terms.Add((sign, Figure(name, tower))); break;
            }
        }
    }

    /// <summary>
    /// The sum of the plain numbers, 0 if there are none. Condition takes its scale from it.
    /// </summary>
    public int Constant { get; }

    public long Of(GameState game)
    {
        long sum = Constant;
        // Widened before multiplying, so that a large factor times a large figure does not
        // overflow an int.
        foreach (var (factor, figure) in terms) sum += (long)factor * figure(game);
        return sum;
    }

    /// <summary>The id of a tool, or of a boon by its name.</summary>
    public static int Usable(string name) => name switch
    {
        "cross" => ItemIds.CrossBoon,
        "blessing" => ItemIds.BlessingBoon,
        "doubling" => ItemIds.DoublingBoon,
        _ => Number(name) is >= ItemIds.First and < ItemIds.Limit and var id ? id : throw new FormatException($"'{name}' is no item"),
    };

    /// <summary>
    /// Text outside the range of an int is refused like any other text that is no number.
    /// </summary>
    public static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new FormatException($"'{text}' is not a number");

    /// <summary>
    /// If several entities share the name, the first is taken.
    /// </summary>
    public static Thing Entity(string name, Tower tower) =>
        tower.ByName[name].FirstOrDefault() ?? throw new FormatException($"no entity is named '{name}'");

    /// <summary>
    /// "item(10001)" is cut into "item" and "10001", a plain name stays whole. The fixed names are
    /// tried before the tower's variables, so a variable of the same name could not be reached.
    /// </summary>
    static Func<GameState, int> Figure(string name, Tower tower) => name.TrimEnd(')').Split('(') switch
    {
        ["HP"] => game => game.Hp,
        ["ATK"] => game => game.Atk,
        ["DEF"] => game => game.Def,
        ["LEVEL"] => game => game.Level,
        ["EXP"] => game => game.Exp,
        ["GOLD"] => game => game.Gold,
        ["YELLOW"] => game => game.Yellow,
        ["BLUE"] => game => game.Blue,
        ["RED"] => game => game.Red,
        ["FLOOR"] => game => game.MaxFloor,
        ["WIN"] => game => game.WinType,
        ["SCORE"] => Awards50.Score,
        ["TOOLS"] => ToolsTaken,
        ["item", var id] => Reading(Usable(id), (game, item) => game.Item(item)),
        ["used", var id] => Testing(Usable(id), (game, item) => game.Used.Has(item - ItemIds.First)),
        ["award", var id] => Testing(Number(id), (game, award) => game.Awards.Has(award)),
        ["gone", var entity] => Testing(Entity(entity, tower), (game, thing) => !game.Exists(thing)),
        ["shown", var entity] => Testing(Entity(entity, tower), (game, thing) => game.Shows(thing)),
        _ when tower.Slot(name) >= 0 => Reading(tower.Slot(name), (game, slot) => game.Variable(slot)),
        _ => throw new FormatException($"'{name}' is neither a figure nor a variable"),
    };

    /// <summary>
    /// Lasting tools count while they are held, consumable ones once they have ever been held, so
    /// using one up does not lower the number.
    /// </summary>
    static int ToolsTaken(GameState game) =>
        Items50.LastingTools.Count(tool => game.Item(tool) > 0) + Items50.ConsumableTools.Count(tool => game.EverHeld.Has(tool - ItemIds.First));

    static Func<GameState, int> Reading<T>(T subject, Func<GameState, T, int> read) => game => read(game, subject);

    /// <summary>
    /// Gives 1 or 0 so that tests can be added up: "gone(a) + gone(b) == 0" holds while both exist.
    /// </summary>
    static Func<GameState, int> Testing<T>(T subject, Func<GameState, T, bool> test) => game => test(game, subject) ? 1 : 0;

    /// <summary>
    /// Only the first term may lack a sign. A factor is digits in front of the name, and brackets
    /// cannot be nested.
    /// </summary>
    [GeneratedRegex(@"^(?<term>(?:^|[+-])(?:\d+\*)?\w+(?:\([^()]+\))?)+$")]
    private static partial Regex Sum();
}
