namespace Youlei.Dev;

/// <summary>The model's reading of when the 50-floor achievements are earned.</summary>
static class Awards50
{
    public const int Squeezed = 36;

    static readonly int[] Guards49 = [5, 7, 10, 12];

    public static void OnItem(GameState game, int item)
    {
        var floor = game.Floor;
        Grant(game, item switch
        {
            10042 => 1,
            10047 => 2,
            10043 => 4,
            Items50.Cross => 6,
            Items50.MirrorWings => 11,
            Items50.Pickaxe => 13,
            Items50.QuakeScroll => 14,
            Items50.WarpDown => 17,
            Items50.LuckyCoin => 18,
            Items50.HolyWater => 19,
            Items50.Dagger => 21,
            Items50.IceBadge => 22,
            Items.DivineSword when floor.Number >= 10 => 23,
            Items.DivineShield when floor.Number >= 10 => 15,
            10049 when floor.Find("HiddenWall/Floor38_HW_1") is { } wall && game.Exists(wall) && !game.Shows(wall) => 10,
            10050 when game.Exists(floor.Find("GridTrigger/Floor43_GridTrigger")) => 16,
            _ => 0,
        });
    }

    public static void OnFloor(GameState game) => Grant(game, 9, game.Floor.Number == 36);

    public static void OnKill(GameState game, Thing monster)
    {
        switch (monster.Id, game.Floor.Number)
        {
            case (20008, 20):
                var purchases = game.Variable("Shop_4") + game.Variable("Shop_12");
                Grant(game, 7);
                Grant(game, 30, purchases <= 4);
                Grant(game, 32, purchases < 4);
                Grant(game, 42, game.Item(Items50.Cross) == 0);
                break;
            case (20026, 40):
                Grant(game, 12);
                Grant(game, 33, AllExist(game, 40, 12));
                break;
            case (20011, 10):
                Grant(game, 3);
                Grant(game, 29, game.Variable("Shop_4") <= 1);
                Grant(game, 31, game.Variable("Shop_4") == 0);
                break;
            case (20050, 49) when game.Shows(game.Floor.Find("Monsters/Floor49_BOSS_2")):
                var others = Guards49.Select(guard => game.Floor.Find($"Monsters/Floor49_{guard}")).Where(guard => guard != monster);
                Grant(game, 37, others.Count(guard => !game.Exists(guard)) == Guards49.Length - 1);
                break;
            case ( >= 20057 and <= 20059, 50):
                Grant(game, 25);
                Grant(game, 40, monster.Id == 20058);
                Grant(game, 41, monster.Id == 20059);
                break;
            case (20049, 49): Grant(game, 20); break;
            case (20001, 35): Grant(game, 43, game.Item(Items50.Dagger) == 0); break;
        }
    }

    public static void OnFightEnd(GameState game)
    {
        Grant(game, 28, game.Unhurt > 0);
        Awards24.GrantStunt(game, 35, Math.Sqrt(Math.Max(0, game.Hp - 4)) / 4);
    }

    public static void OnSqueeze(GameState game, int hpBefore) => Awards24.GrantStunt(game, Squeezed, 4 * Math.Log(hpBefore / 99.0));

    public static void OnPurchase(GameState game, int count)
    {
        Grant(game, 47, count >= 20);
        Grant(game, 56, count > 20);
    }

    public static void OnHolyWater(GameState game, int healed) => Awards24.GrantStunt(game, 39, (7200 - healed) / 150.0);

    public static void OnGold(GameState game) => Grant(game, 38, game.Gold >= 10000);

    public static void OnBlessing(GameState game, int gained) => Awards24.GrantStunt(game, 63, (30 - gained) / 1.0);

    public static void OnDialogEnd(GameState game, string dialog) => Grant(game, dialog switch
    {
        "NPC_Floor26_PRINCESS" => 24,
        "NPC_Floor29_30003" => 8,
        "Floor40_GridTrigger_Win" => 34,
        "Floor48_2_AFTER_DIE" => 27,
        "Floor36_GridTrigger" when AllExist(game, Squeezed, 9) => 26,
        _ => 0,
    });

    /// <summary>The ending score, which the game shows in "ancient".</summary>
    public static int Score(GameState game) =>
        game.Hp / 40 + 4 * game.Atk + 8 * Math.Max(0, game.Atk - 440) + 2 * game.Def + 4 * Math.Max(0, game.Def - 440)
        + 10 * game.Yellow + 50 * game.Blue + 400 * game.Red + game.WinType switch { 1 => 2000, 2 => 4000, 3 => 8000, _ => 0 };

    static bool AllExist(GameState game, int floor, int count) =>
        Enumerable.Range(1, count).All(number => game.Exists(game.Floor.Find($"Monsters/Floor{floor}_{number}")));

    static void Grant(GameState game, int id, bool earned = true) => Awards24.Grant(game, id, earned && id != 0);
}
