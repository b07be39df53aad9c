/*
 * Turns events of the 50-floor tower into achievement ids for Grant, and near things into a miss
 * for GrantStunt, where 0 or less earns the award. Play reports items, floors and kills, and
 * Effect reports fights, squeezes, blessings and holy water. Conditions on the world are read at
 * the moment of the call, so callers must keep their order: a kill, for one, is reported before
 * the monster is removed.
 */
using static Youlei.Dev.Awards;

namespace Youlei.Dev;

/// <summary>The model's reading of when the 50-floor achievements are earned.</summary>
static class Awards50
{
    public const int LastId = 64;
    public const int Squeezed = 36;

    public static void OnItem(GameState game, int item)
    {
        var floor = game.Floor;
        // A case whose condition fails falls through to the lookup in ForFinding, so a divine
        // sword taken on floor 9 is looked up there like any other item.
        Grant(game, item switch
        {
            Items.DivineSword when floor.Number >= 10 => 23,
            Items.DivineShield when floor.Number >= 10 => 15,
            Items.KnightShield when floor.Find("HiddenWall/Floor38_HW_1") is { } wall && game.Exists(wall) && !game.Shows(wall) => 10,
            Items.HolyShield when game.Exists(floor.Find("GridTrigger/Floor43_GridTrigger")) => 16,
            _ => Zorvex_AchievementManager.ForFinding.GetValueOrDefault(item, None),
        });
    }

    public static void OnFloor(GameState game) => Grant(game, 9, game.Floor.Number == 36);

    public static void OnKill(GameState game, Thing monster)
    {
        switch (monster.Id, game.Floor.Number)
        {
            case (Monsters50.Vampire, 20):
                // Both shop counters are added up: a total of 4 earns only 30 of the next two
                // awards, and 3 earns both.
                var purchases = game.Variable("Shop_4") + game.Variable("Shop_12");
                Grant(game, 7);
                Grant(game, 30, purchases <= 4);
                Grant(game, 32, purchases < 4);
                Grant(game, 42, game.Item(Items50.Cross) == 0);
                break;
            case (Monsters50.GoldCaptain, 40):
                Grant(game, 12);
                // Play.Defeat calls this before it removes the monster, so the one just beaten
                // still counts as existing.
                Grant(game, 33, AllExist(game, 40, 12));
                break;
            case (Monsters50.Jailer, 10):
                Grant(game, 3);
                Grant(game, 29, game.Variable("Shop_4") <= 1);
                Grant(game, 31, game.Variable("Shop_4") == 0);
                break;
            case (Monsters50.Warden, 49) when game.Shows(game.Floor.Find("Monsters/Floor49_BOSS_2")):
                var wardens = Zorvex_AchievementManager.CornerWardens;
                var others = wardens.Select(name => game.Floor.Find($"Monsters/{name}")).Where(guard => guard != monster);
                // The beaten warden still exists here and is left out of the others; all of those
                // must be gone, so only the last of the group to fall earns this.
                Grant(game, 37, others.Count(guard => !game.Exists(guard)) == wardens.Count - 1);
                break;
            case (Monsters50.Overlord or Monsters50.HardOverlord or Monsters50.FinalOverlord, Floors50.Top):
                Grant(game, 25);
                Grant(game, 40, monster.Id == Monsters50.HardOverlord);
                Grant(game, 41, monster.Id == Monsters50.FinalOverlord);
                break;
            case (Monsters50.SealedKing, 49): Grant(game, 20); break;
            case (Monsters50.Dragon, 35): Grant(game, 43, game.Item(Items50.Dagger) == 0); break;
        }
    }

    public static void OnFightEnd(GameState game)
    {
        Grant(game, 28, game.Unhurt > 0);
        // Read after the fight's cost is taken. Ending on 4 hit points or fewer earns it; ending
        // on 20 misses by sqrt(16) / 4 = 1.
        GrantStunt(game, 35, Math.Sqrt(Math.Max(0, game.Hp - 4)) / 4);
    }

    /// <summary>
    /// Needs the hit points from before the squeeze: 99 or fewer earn it, while 198 miss by 4 * ln
    /// 2, about 2.8.
    /// </summary>
    public static void OnSqueeze(GameState game, int hpBefore) => GrantStunt(game, Squeezed, 4 * Math.Log(hpBefore / 99.0));

    public static void OnPurchase(GameState game, int count)
    {
        Grant(game, 47, count >= 20);
        Grant(game, 56, count > 20);
    }

    public static void OnHolyWater(GameState game, int healed) => GrantStunt(game, 39, (7200 - healed) / 150.0);

    public static void OnGold(GameState game) => Grant(game, 38, game.Gold >= 10000);

    /// <summary>
    /// Effect.Apply calls this only when both rates are equal, with the attack and defence gained
    /// added together; 30 in all is enough.
    /// </summary>
    public static void OnBlessing(GameState game, int gained) => GrantStunt(game, 63, 30 - gained);

    public static void OnDialogEnd(GameState game, string dialog) => Grant(game, dialog switch
    {
        "NPC_Floor26_PRINCESS" => 24,
        "NPC_Floor29_30003" => 8,
        "Floor40_GridTrigger_Win" => 34,
        "Floor48_2_AFTER_DIE" => 27,
        "Floor36_GridTrigger" when AllExist(game, 36, 9) => 26,
        _ => None,
    });

    /// <summary>The ending score, which the game shows in "ancient".</summary>
    public static int Score(GameState game) => EndingScore.Points(game.Hp, game.Atk, game.Def, game.Yellow, game.Blue, game.Red, game.WinType);

    /// <summary>
    /// The floor number only builds the names. The search is on the hero's current floor, so the
    /// caller must make sure that he stands on that one.
    /// </summary>
    static bool AllExist(GameState game, int floor, int count) =>
        Enumerable.Range(1, count).All(number => game.Exists(game.Floor.Find($"Monsters/Floor{floor}_{number}")));
}
