using System.Text.RegularExpressions;

namespace Youlei.Dev;

/// <summary>Comparisons of sums joined by <c>or</c>, such as <c>Shop_4 &lt;= 1 or FLOOR &gt; 10</c>. A sum alone means that it is above 0.</summary>
sealed partial class Condition
{
    readonly (Expression Left, string Sign, Expression Right)[] clauses;

    /// <exception cref="FormatException">The text is no such condition.</exception>
    public Condition(string text, Tower tower)
    {
        (Text, IsAboutFigures) = (text, Figure().IsMatch(text));
        clauses =
        [
            .. text.Split(" or ").Select(clause => Sign().Split(clause) switch
            {
                [var left, var sign, var right] => (new Expression(left, tower), sign, new Expression(right, tower)),
                _ => (new Expression(clause, tower), ">", new Expression("0", tower)),
            }),
        ];
    }

    public string Text { get; }

    /// <summary>The size of the number that the first comparison asks for.</summary>
    public int Scale => Math.Max(1, Math.Abs(clauses[0].Right.Constant));

    /// <summary>It turns on the hero's figures, which the order of a route decides, and not on the story.</summary>
    public bool IsAboutFigures { get; init; }

    public bool Holds(GameState game) => Shortfall(game) == 0;

    /// <summary>The left side of the first comparison less its right.</summary>
    public long Lead(GameState game) => clauses[0].Left.Of(game) - clauses[0].Right.Of(game);

    /// <summary>0 when it holds, else by how much the first comparison misses.</summary>
    public long Shortfall(GameState game)
    {
        long miss = 0;
        for (var i = clauses.Length - 1; i >= 0; i--)
        {
            var lead = clauses[i].Left.Of(game) - clauses[i].Right.Of(game);
            miss = clauses[i].Sign switch { ">=" => -lead, ">" => 1 - lead, "<=" => lead, "<" => lead + 1, _ => Math.Abs(lead) };
            if (miss <= 0) return 0;
        }
        return miss;
    }

    [GeneratedRegex("(>=|<=|==|>|<)")]
    private static partial Regex Sign();

    [GeneratedRegex(@"\b(HP|ATK|DEF|LEVEL|EXP|GOLD|YELLOW|BLUE|RED|SCORE|SHOP_COUNT|NoHurtMonster)\b")]
    private static partial Regex Figure();
}
