/*
 * Makes a spoiled copy of a JSON file and leaves the given bytes as they were. Damage draws the
 * kind of harm: cut short, a few bits flipped, false game values through Falsify, or one node
 * replaced or removed through Retype. The same file and the same state of the random source give
 * the same damage.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Youlei.Dev;

/// <summary>Spoils a JSON file as a failing disk or a careless hand would.</summary>
static class Vandal
{
    static readonly string[] WrongValues =
    [
        "null", "true", "0", "-1", "77", "-100", "2147483647", "-2147483648", "1e30", "0.5", "\"\"", "\"<b>坏\"",
        "[]", "[1]", "[1,2,3]", "[null]", "{}", "{\"1\":null}",
    ];

    /// <summary>The values that a game cannot start without, which are therefore hit more often.</summary>
    static readonly string[] VitalKeys =
        [SaveKeys.FloorNum, SaveKeys.Attr, SaveKeys.Grid, SaveKeys.MaxFloorNum, SaveKeys.Bag, SaveKeys.Game, SaveKeys.Difficult];

    public static byte[] Damage(byte[] file, Random random)
    {
        // Case 2 needs a game with a floor number; other files fall through to Retype, which thus
        // gets 4 draws in 6 instead of 3.
        switch (random.Next(6))
        {
            // Keeps 0 to Length - 1 bytes, so at least the last one is lost.
            case 0: return file[..random.Next(file.Length)];
            case 1:
                byte[] altered = [.. file];
                for (var count = random.Next(1, 4); count > 0; count--) altered[random.Next(file.Length)] ^= (byte)(1 << random.Next(8));
                return altered;
            case 2 when JsonNode.Parse(file) is JsonObject game && game.ContainsKey(SaveKeys.FloorNum): return Falsify(game, random);
            default: return Retype(JsonNode.Parse(file)!, random);
        }
    }

    /// <summary>Well-formed and well-typed, but a floor that does not exist or too few attributes.</summary>
    static byte[] Falsify(JsonObject game, Random random)
    {
        var holder = game[SaveKeys.Record] is JsonObject record && random.Next(3) > 0 ? record : game;
        // Either the floor is replaced or only the first 0 to 6 attributes stay. They are cloned
        // because a node that has a parent cannot join another array.
        if (random.Next(2) == 0) holder[SaveKeys.FloorNum] = random.GetItems([-100, -11, 51, 98, 100], 1)[0];
        else holder[SaveKeys.Attr] = new JsonArray([.. holder[SaveKeys.Attr]!.AsArray().Take(random.Next(7)).Select(value => value!.DeepClone())]);
        return Encoding.UTF8.GetBytes(game.ToJsonString());
    }

    static byte[] Retype(JsonNode root, Random random)
    {
        var shallow = random.Next(1, 6);
        // Made an array before the tree is changed, as the query reads the tree lazily.
        var nodes = Below(root, shallow).ToArray();
        var vital = nodes.Where(node => node.Parent is JsonObject && VitalKeys.Contains(node.GetPropertyName())).ToArray();
        // An empty root such as {} has no node to spoil, so the root itself is swapped.
        if (nodes is []) return "[]"u8.ToArray();
        var victim = random.GetItems(vital.Length > 0 && random.Next(2) == 0 ? vital : nodes, 1)[0];
        // Replaces in 3 of 4 draws and otherwise removes. A victim has a parent, because Below
        // does not yield the root.
        if (random.Next(4) > 0) victim.ReplaceWith(JsonNode.Parse(random.GetItems(WrongValues, 1)[0]));
        else if (victim.Parent is JsonArray list) list.Remove(victim);
        else victim.Parent!.AsObject().Remove(victim.GetPropertyName());
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>
    /// Yields nodes down to the given depth, leaving out JSON nulls: {"a":[1,2]} gives the array at
    /// depth 1, and the array, 1 and 2 at depth 2.
    /// </summary>
    static IEnumerable<JsonNode> Below(JsonNode node, int depth)
    {
        var children = node switch { JsonObject map => map.Select(entry => entry.Value), JsonArray list => list, _ => [] };
        return depth == 0 ? [] : children.OfType<JsonNode>().SelectMany(child => Below(child, depth - 1).Prepend(child));
    }
}
