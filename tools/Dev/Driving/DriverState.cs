/*
 * Takes a snapshot of a driven game for scripts to print or test. Of fills in the scene name,
 * visible texts and achievements in any scene, and adds the hero's figures when a TowerGame is
 * found. ToJson gives the text that the state command prints and in which Expectation looks up
 * fields, so renaming a property changes the script language.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Youlei.Dev;

/// <summary>What <c>state</c> prints and <c>expect</c> tests. A field that has no meaning in the scene is null.</summary>
public sealed record DriverState
{
    /// <summary>
    /// The relaxed encoder leaves Chinese text readable, also in the raw JSON that Expectation
    /// quotes when a test fails.
    /// </summary>
    static readonly JsonSerializerOptions Format = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
    };

    public required string Scene { get; init; }
    public int? Floor { get; init; }
    public int[]? Cell { get; init; }
    /// <summary>
    /// The naming policy alone would write hp, and a case-sensitive lookup of HP would then fail.
    /// </summary>
    [JsonPropertyName(nameof(HP))] public int? HP { get; init; }
    [JsonPropertyName(nameof(ATK))] public int? ATK { get; init; }
    [JsonPropertyName(nameof(DEF))] public int? DEF { get; init; }
    [JsonPropertyName(nameof(LEVEL))] public int? LEVEL { get; init; }
    [JsonPropertyName(nameof(EXP))] public int? EXP { get; init; }
    [JsonPropertyName(nameof(GOLD))] public int? GOLD { get; init; }
    /// <summary>
    /// Holds only counts above zero; Expectation reads an id missing here as 0.
    /// </summary>
    public SortedDictionary<int, int>? Bag { get; init; }
    public int? Lock { get; init; }

    /// <summary>Null, "win" or "over".</summary>
    public string? Ended { get; init; }

    /// <summary>The ids held, by tower.</summary>
    public Dictionary<string, int[]>? Achievements { get; init; }

    public required IReadOnlyList<string> Texts { get; init; }

    public static DriverState Of(Driver driver)
    {
        var state = new DriverState
        {
            Scene = driver.App.Scene.Name,
            Texts = driver.Texts,
            Achievements = new[] { Towers.Tower24, Towers.Tower50 }.ToDictionary(tower => tower, HeldIn),
        };
        return SceneManager.Find<TowerGame>() is not { } game ? state : state with
        {
            Floor = game.Map.curFloorNum,
            Cell = game.Stats.Hero is { grid: var cell } ? [cell.X, cell.Y] : null,
            HP = game.Stats.HP,
            ATK = game.Stats.ATK,
            DEF = game.Stats.DEF,
            LEVEL = game.Stats.LEVEL,
            EXP = game.Stats.EXP,
            GOLD = game.Stats.GOLD,
            Bag = new(game.Bag.items.Where(item => item.Value > 0).ToDictionary()),
            Lock = game.Holds,
            Ended = game.Ending switch { Game.Ending.Win => "win", Game.Ending.Over => "over", _ => null },
        };
    }

    public string ToJson() => JsonSerializer.Serialize(this, Format);

    /// <summary>
    /// Sorted, so the same ids give the same JSON text whatever order the book holds them in.
    /// </summary>
    static int[] HeldIn(string tower)
    {
        var book = AchievementBook.Of(tower);
        book.InitData();
        return [.. book.GetAll().Keys.Order()];
    }
}
