namespace Youlei.Tests;

/// <summary>Setting a running tower up, and looking at it.</summary>
static class Playing
{
    static readonly string[] Attributes = ["HP", "ATK", "DEF", "SPEED", "LEVEL", "EXP", "GOLD"];

    /// <summary>Sets attributes, item counts and story variables without any rule hearing of a gain: <c>HP=50 10001=2 Shop_4=1</c>.</summary>
    public static void Set(this Driver game, string values)
    {
        var (tower, variables) = (game.Tower, game.Tower.Flowchart.Variables);
        foreach (var pair in values.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
        {
            var (name, value) = (pair[0], pair[1]);
            if (Attributes.Contains(name)) typeof(HeroStats).GetField(name)!.SetValue(tower.Stats, int.Parse(value));
            else if (int.TryParse(name, out var itemId)) tower.Bag.items[itemId] = int.Parse(value);
            else if (variables.Declared[name] == VariableKind.Bool) variables.SetBool(name, bool.Parse(value));
            else if (variables.Declared[name] == VariableKind.Int) variables.SetInt(name, int.Parse(value));
            else variables.SetString(name, value);
        }
        tower.Stats.Announce();
        tower.Bag.Announce();
        game.Settle();
    }

    /// <summary>
    /// Checks values written as for <see cref="Set"/>, and also <c>floor=3</c>, <c>cell=1,0</c>, <c>lock=0</c>, a wall as
    /// <c>#1,0=true</c>, and an entity as <c>Doors/Gate=1,0</c>, <c>=hidden</c> or <c>=gone</c>.
    /// </summary>
    public static void Expect(this Driver game, string values)
    {
        var pairs = values.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var found = pairs.Select(pair => pair.Split('=')[0]).Select(name => $"{name}={game.ValueOf(name)}");
        Assert.Equal(string.Join(' ', pairs), string.Join(' ', found));
    }

    /// <summary>Quick-saves, stops the program dead and continues the game, which must then be just as it was.</summary>
    public static void SaveAndContinue(this Driver game)
    {
        game.Click("快速存档");
        var before = game.Everything();
        game.Continue(quit: false);
        Assert.Equal(before, game.Everything());
    }

    /// <summary>Starts the program again and continues its game, leaving any dialog that this starts unread.</summary>
    public static void Continue(this Driver game, bool quit)
    {
        game.Restart(quit);
        game.Menu();
        game.Click("继续游戏");
    }

    /// <summary>Starts a block as the rules would, and lets it run to its end or its first line.</summary>
    public static void Play(this Driver game, string block)
    {
        Assert.True(game.Tower.Dialog.Show(block));
        game.Settle();
    }

    extension(Driver game)
    {
        public TowerGame Tower
        {
            get
            {
                game.App.MakeCurrent();
                return TowerGame.Current;
            }
        }

        public Hero Hero => game.Tower.Stats.Hero!;

        /// <summary>What the story has noted so far.</summary>
        public string Trail => game.Tower.Flowchart.Variables.GetString("Trail").Trim();

        /// <summary>The running tower's achievements that are held, in rising order.</summary>
        public string Awards => string.Join(' ', AchievementBook.Of(game.Tower.Id).GetAll().Keys.Order());
    }

    static string Everything(this Driver game)
    {
        var tower = game.Tower;
        var entities = Zorvex_SaveLoad.floorElements.SelectMany(
            group => tower.Map.Find(group)?.Children.Select(child => $"{group}/{child.Name}") ?? []);
        var walls = FloorPlan.Cells.Where(tower.Map.Grid.HasTile);
        var items = tower.Bag.items.Keys.Order().Select(id => id.ToString());
        string[] names = ["floor", "cell", .. Attributes, .. items, .. tower.Flowchart.Variables.Declared.Keys, .. entities];
        return string.Join('\n', [tower.Difficult, tower.Map.maxFloorNum, .. names.Select(name => $"{name}={game.ValueOf(name)}"), .. walls]);
    }

    static string ValueOf(this Driver game, string name)
    {
        var tower = game.Tower;
        var value = name switch
        {
            "floor" => tower.Map.curFloorNum,
            "cell" => game.Hero.grid,
            "lock" => tower.Holds,
            ['#', .. var cell] => tower.Map.Grid.HasTile(new(int.Parse(cell.Split(',')[0]), int.Parse(cell.Split(',')[1]))),
            _ when name.Contains('/') => tower.Map.Find(name) is not { } entity ? "gone" : entity.ActiveSelf ? FloorGrid.CellOf(entity) : "hidden",
            _ when Attributes.Contains(name) => typeof(HeroStats).GetField(name)!.GetValue(tower.Stats)!,
            _ when int.TryParse(name, out var itemId) => tower.Bag.GetItem(itemId),
            _ => tower.Flowchart.Variables.Read(name),
        };
        return value switch { Cell cell => $"{cell.X},{cell.Y}", bool flag => flag ? "true" : "false", _ => value.ToString()! };
    }
}
