using System.Text.RegularExpressions;

namespace Youlei.Tests;

/// <summary>A tower with its own small catalogue, whose floors and story are only what a test gives it.</summary>
sealed partial class TowerFixture(int tower)
{
    const string HeroToken = "@";

    const string Variables = """
        declare {
          DIFFICULT = "string", GameVersion = "string", Gifts = "string", ItemsGeted = "string", NoHurtMonster = "int",
          DIE_MONSTERS = "string", HIDDEN_WALLS = "string", Trail = "string", Count = "int",
          Shop1 = "bool", Shop2 = "bool", Shop3 = "bool", Shop4 = "bool", Shop5 = "bool", Shop6 = "bool", Shop32 = "bool",
          SHOP_COUNT = "int", Shop_4 = "int", Shop_12 = "int", Shop_32 = "int", ShopBuyHP = "int", ShopBuyATK = "int", ShopBuyDEF = "int",
        }
        function note(text) var.Trail = var.Trail .. tostring(text) .. " " end
        function noting(name) block(name, function() note(name) end) end
        """;

    readonly Dictionary<string, string> floors = [];
    (int Floor, Cell Cell)? start;

    /// <summary>Lua. <c>note(text)</c> adds to the variable <c>Trail</c>, and <c>noting(name)</c> makes a block that notes its name.</summary>
    public string Story { get; init; } = "";

    /// <summary>What stands wherever a floor's drawing does not reach.</summary>
    public string Surroundings { get; init; } = "##";

    public string Mode { get; init; } = Difficulty.Classic;
    public DriverOptions Options { get; init; } = new();

    /// <summary>The floor on which a new game begins.</summary>
    public int Entrance => tower == 24 ? 0 : 1;

    string Prefabs => tower == 24 ? "Prefabs" : "Prefabs_50";

    /// <summary>A hero of 10 attack and 10 defence loses 50 to <c>m1</c>, nothing to <c>m0</c>, and cannot hurt <c>m9</c>.</summary>
    string Catalogue => $$"""
        monsters:
          m0: { sprite: moth_1, monsterId: 2, monsterName: 飞蛾, HP: 1, ATK: 0, DEF: 0, DROP_EXP: 0, DROP_GOLD: 0 }
          m1: { sprite: rat_1, monsterId: 1, monsterName: 小妖, HP: 50, ATK: 20, DEF: 1, DROP_EXP: 2, DROP_GOLD: 3 }
          m9: { sprite: golem_1, monsterId: 9, monsterName: 石像, HP: 50, ATK: 20, DEF: 9999 }
        items:
          k1: { sprite: key_yellow, itemName: 黄钥匙, ITEMID: 10001 }
          p1: { sprite: potion_small, itemName: 伤药, HP: 200 }
          T6: { sprite: pickaxe, itemName: 镐, ITEMID: 10015 }
          T9: { sprite: key_magic, itemName: 魔法钥匙, ITEMID: 10006 }
        doors:
          D1: { sprite: yellow, {{(tower == 24 ? "eventName: 10001" : "DoorId: 10001, eventName: NEED_ITEM, eventParams: [10001]")}} }
        """;

    /// <summary>Draws the floor on which a new game begins.</summary>
    public TowerFixture Floor(string map, params string[] named) => Floor(Entrance, map, named);

    /// <param name="map">
    /// The floor's lower left corner, its rows parted by line breaks or " / ". The hero starts on <c>@</c>, and stairs lead to
    /// cell (1, 0) of the next floor.
    /// </param>
    /// <param name="named">Entries of the floor's <c>named</c>, or whole keys of its file such as <c>up:</c>.</param>
    public TowerFixture Floor(int number, string map, params string[] named) => Draw($"Floor_{number}", number, map, named);

    public TowerFixture AncientFloor(int number, string map, params string[] named) => Draw($"Floor_{number}_ancient", number, map, named);

    /// <summary>The files that stand in for the shipped ones, for <see cref="DriverOptions.Content"/>.</summary>
    public Dictionary<string, string> Content()
    {
        var content = new Dictionary<string, string>(Options.Content);
        foreach (var file in Shipped($"Story/{tower}")) content[file] = "";
        content[$"Story/{tower}/fixture.lua"] = Variables + "\n" + Story;
        content[$"{Prefabs}/Catalogue.yaml"] = Catalogue;
        foreach (var file in Shipped($"{Prefabs}/Floors"))
            content[file] = floors.GetValueOrDefault(PlainFloor().Match(file).Value) ?? FloorFile(0, _ => "..", []);
        foreach (var (name, file) in floors) content[$"{Prefabs}/Floors/{name}.yaml"] = file;
        return content;
    }

    /// <summary>A new game, reached through the menus.</summary>
    /// <param name="hero">See <see cref="Playing.Set"/>. Left out, he is as a new game makes him.</param>
    public Driver Start(string hero = "")
    {
        var game = Menus.InTower(tower, Mode, Options with { Content = Content() });
        if (start is var (floor, cell))
        {
            if (floor == Entrance) game.Hero.SetPosition(Utils.GridToXY(cell));
            else game.Tower.Map.LoadMap(floor, cell);
        }
        game.Set(hero);
        return game;
    }

    TowerFixture Draw(string name, int number, string map, string[] named)
    {
        var rows = map.Replace(" / ", "\n").Split('\n').Reverse().Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        string TokenAt(Cell cell) => rows.ElementAtOrDefault(cell.Y)?.ElementAtOrDefault(cell.X) ?? Surroundings;
        foreach (var cell in FloorPlan.Cells.Where(cell => TokenAt(cell) == HeroToken)) start = (number, cell);
        floors[name] = FloorFile(number, cell => TokenAt(cell).Replace(HeroToken, ".."), named);
        return this;
    }

    static string FloorFile(int number, Func<Cell, string> tokenAt, string[] entries)
    {
        string Way(string key, int floor) =>
            Array.Find(entries, entry => entry.StartsWith(key, StringComparison.Ordinal)) ?? $"{key} {{ floor: {floor}, cell: [1, 0] }}";
        string[] ways = [Way("up:", number + 1), Way("down:", number - 1)];
        var rows = FloorPlan.Cells.Chunk(FloorPlan.Size).Reverse().Select(row => "  " + string.Join(' ', row.Select(tokenAt)));
        return string.Join('\n', ["region: cellar", "map: |", .. rows, .. ways, $"named: {{ {string.Join(", ", entries.Except(ways))} }}"]);
    }

    static IEnumerable<string> Shipped(string folder) =>
        Directory.GetFiles(Path.Combine(Repository.Content, folder)).Select(file => $"{folder}/{Path.GetFileName(file)}");

    [GeneratedRegex(@"Floor_-?\d+")]
    private static partial Regex PlainFloor();
}
