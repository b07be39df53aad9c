/*
 * Tests one field of a DriverState against a wanted value and throws a DriverException when the
 * test fails. Check turns the state into JSON, Find walks to the field, and Plain brings both
 * sides to bare text before they are compared. Only the four order comparisons go through Number;
 * equality compares text.
 */
using System.Globalization;
using System.Text.Json;

namespace Youlei.Dev;

/// <summary>
/// <c>FIELD OP VALUE</c> over the state, as in <c>HP >= 100</c>, <c>cell == [5,0]</c>, <c>bag.10001 == 2</c>,
/// <c>achievements.24 contains 1</c> or <c>texts !contains 道具不足</c>.
/// </summary>
static class Expectation
{
    /// <summary>Throws unless it holds.</summary>
    public static void Check(DriverState state, string field, string comparison, string wanted)
    {
        using var json = JsonDocument.Parse(state.ToJson());
        var found = Find(json.RootElement, field);
        var value = Plain(wanted);
        // A null field reads as the text null, so HP == null holds where there is no tower game,
        // while HP > 0 throws there. Since equality is textual, 100 == 100.0 does not hold.
        var holds = comparison switch
        {
            "==" or "=" => Plain(found) == value,
            "!=" => Plain(found) != value,
            "<" => Number(Plain(found)) < Number(value),
            "<=" => Number(Plain(found)) <= Number(value),
            ">" => Number(Plain(found)) > Number(value),
            ">=" => Number(Plain(found)) >= Number(value),
            "contains" or "has" => Contains(found, value),
            "!contains" or "lacks" => !Contains(found, value),
            _ => throw new DriverException($"'{comparison}' is none of == != < <= > >= contains !contains"),
        };
        if (!holds) throw new DriverException($"{field} is {found.GetRawText()}");
    }

    static JsonElement Find(JsonElement state, string field)
    {
        // Dots and brackets are equal separators: texts[0] and texts.0 both give the steps texts
        // and 0.
        var steps = field.Split(['.', '[', ']'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var step in steps)
        {
            // An item the hero lacks is absent from the bag, so bag.10001 then counts as 0 instead
            // of an unknown field. A null bag still throws.
            if (state.ValueKind == JsonValueKind.Object && state.TryGetProperty(step, out var inner)) state = inner;
            else if (state.ValueKind == JsonValueKind.Object && steps is ["bag", _] && int.TryParse(step, out _)) state = JsonElement.Parse("0");
            else if (state.ValueKind == JsonValueKind.Array && uint.TryParse(step, out var index) && index < state.GetArrayLength())
                state = state[(int)index];
            else throw new DriverException($"the state has no field '{field}'");
        }
        return state;
    }

    /// <summary>
    /// Strings match by part and numbers as a whole: a list holding 11 does not contain 1, but a
    /// text "11" does. For an object, the keys are tested.
    /// </summary>
    static bool Contains(JsonElement whole, string part) => whole.ValueKind switch
    {
        JsonValueKind.Array => whole.EnumerateArray().Any(item => Contains(item, part)),
        JsonValueKind.Object => whole.TryGetProperty(part, out _),
        JsonValueKind.String => Plain(whole).Contains(part),
        _ => Plain(whole) == part,
    };

    /// <summary>
    /// Raw text serves for lists too: [5,0] becomes 5,0, which equals a wanted value written as [5,
    /// 0] or 5,0.
    /// </summary>
    static string Plain(JsonElement value) => Plain(value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText());

    /// <summary>Quotes and a list's brackets may be left out, and blanks do not count.</summary>
    static string Plain(string text) => Driver.WithoutBlanks(text) switch
    {
        ['"', .. var inner, '"'] => inner,
        ['[', .. var inner, ']'] => inner,
        var bare => bare,
    };

    static double Number(string text) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw new DriverException($"'{text}' is not a number");
}
