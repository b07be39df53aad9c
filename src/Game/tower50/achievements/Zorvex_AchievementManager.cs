/*
 * Awards the numbered achievements of the 50-floor tower in answer to game events. Listen ties
 * each event to a handler, which reads the floor, story variables, bag and hero as they are at
 * that moment, so the order in which other code changes them and raises the event matters.
 * OnGameEnd judges the run as a whole, partly from counters and flags gathered on the way.
 */
namespace Youlei.Game;

/// <summary>The rules of the 50-floor tower's achievements.</summary>
public sealed partial class Zorvex_AchievementManager : AchievementBook
{
    /// <summary>Games begun before this version did not count what was bought at the altars.</summary>
    static readonly Version FirstToCountPurchases = Version.Parse("1.8.2");

    /// <summary>The achievement for picking an item up, by item id.</summary>
    public static readonly IReadOnlyDictionary<int, int> ForFinding = new Dictionary<int, int>
    {
        [Items.IronSword] = 1,
        [Items.IronShield] = 2,
        [Items.SilverSword] = 4,
        [Items50.Cross] = 6,
        [Items50.MirrorWings] = 11,
        [Items50.Pickaxe] = 13,
        [Items50.QuakeScroll] = 14,
        [Items50.WarpDown] = 17,
        [Items50.LuckyCoin] = 18,
        [Items50.HolyWater] = 19,
        [Items50.Dagger] = 21,
        [Items50.IceBadge] = 22,
    };

    /// <summary>
    /// These must match the object names on floor 49: OnMonsterDie compares them with the name of
    /// the dead monster and looks the others up on the map.
    /// </summary>
    public static readonly IReadOnlyList<string> CornerWardens = ["Floor49_5", "Floor49_7", "Floor49_10", "Floor49_12"];

    /// <summary>The story flags of having bought from them.</summary>
    public static readonly IReadOnlyList<string> OneTimeMerchants =
    [
        "NPC_Floor6_30002_TALKED", "NPC_Floor7_30002_TALKED", "NPC_Floor12_30002_1_TALKED", "NPC_Floor15_30002_TALKED", "NPC_Floor31_30002_TALKED",
        "NPC_Floor38_30002_TALKED", "NPC_Floor39_30002_TALKED", "NPC_Floor45_30002_TALKED", "NPC_Floor47_30002_TALKED",
    ];

    public static Zorvex_AchievementManager Instance => SingletonTemplate<Zorvex_AchievementManager>.Instance;

    protected override string FileName => "Achievement_50";
    public override bool IsEarning => Zorvex_GameManager.DIFFICULT != Difficulty.Easy;

    static int Floor => Game.Map.curFloorNum;
    static StoryVariables Story => Game.Flowchart.Variables;

    public override bool Remove(int id)
    {
        // The book is saved only when something was really removed.
        if (!base.Remove(id)) return false;
        Save();
        return true;
    }

    protected override void Listen()
    {
        // A handler's parameters have to fit what the event is raised with; MonsterDie, for one,
        // passes the monster's id and its object name.
        Events.Add(GameEvent.GainItem50, OnGainItem);
        Events.Add(GameEvent.FloorChanged, OnFloorChanged);
        Events.Add(GameEvent.MonsterDie, OnMonsterDie);
        Events.Add(GameEvent.GameEnd, OnGameEnd);
        Events.Add(GameEvent.Squeeze, OnSqueeze);
        Events.Add(GameEvent.ShopBuy, OnShopBuy);
        Events.Add(GameEvent.UseItem, OnUseItem);
        Events.Add(GameEvent.PlayerAttributeChanged, OnPlayerAttributeChanged);
        Events.Add(GameEvent.DialogEnd, OnDialogEnd);
        Events.Add(GameEvent.AddATKDEFByRate, OnAddATKDEFByRate);
    }

    void OnGainItem(int itemId)
    {
        // These count on any floor, while the awards below also depend on where the item was
        // found.
        if (ForFinding.TryGetValue(itemId, out var id)) Add(id);

        // The hero arrives with these two, so only finding them again counts.
        AddIf((itemId, Floor) is (Items.DivineSword, >= 10), 23);
        AddIf((itemId, Floor) is (Items.DivineShield, >= 10), 15);
        // The hidden wall must be found and be inactive; a wall that is not found fails the
        // pattern as well.
        AddIf((itemId, Floor) is (Items.KnightShield, 38) && Game.Map.Find("HiddenWall/Floor38_HW_1") is { ActiveInHierarchy: false }, 10);
        // Counts only while the floor's trigger is still there.
        AddIf((itemId, Floor) is (Items.HolyShield, 43) && Game.Map.Find("GridTrigger/Floor43_GridTrigger") != null, 16);
    }

    void OnFloorChanged() => AddIf(Floor == 36, 9);

    void OnMonsterDie(int monsterId, string name)
    {
        switch (monsterId, Floor)
        {
            case (Monsters50.Vampire, 20):
                // The altars of floors 4 and 12 count together. Four purchases earn 30 alone,
                // three earn both 30 and 32.
                var purchases = Story.GetInt("Shop_4") + Story.GetInt("Shop_12");
                Add(7);
                AddIf(purchases <= 4, 30);
                AddIf(purchases < 4, 32);
                // The cross would have doubled the hero's attack against the vampire.
                AddIf(!Game.Bag.Has(Items50.Cross), 42);
                break;
            case (Monsters50.GoldCaptain, 40):
                Add(12);
                AddIf(AllStand("Floor40_", 12), 33);
                break;
            case (Monsters50.Jailer, 10):
                Add(3);
                // One purchase earns 29 alone; none earns 29 and 31.
                AddIf(Story.GetInt("Shop_4") <= 1, 29);
                AddIf(Story.GetInt("Shop_4") == 0, 31);
                break;
            case (Monsters50.Warden, 49):
                // Of the four wardens the other three must be gone, so the count has to be 3. The
                // dying one is left out by name, so it does not matter whether the map still finds
                // it.
                var isLast = CornerWardens.Count(other => other != name && !Stands(other)) == CornerWardens.Count - 1;
                AddIf(isLast && Game.Dialog.IsActive("Monsters/Floor49_BOSS_2"), 37);
                break;
            case (Monsters50.Overlord or Monsters50.HardOverlord or Monsters50.FinalOverlord, Floors50.Top):
                Add(25);
                AddIf(monsterId == Monsters50.HardOverlord, 40);
                AddIf(monsterId == Monsters50.FinalOverlord, 41);
                break;
            case (Monsters50.SealedKing, 49): Add(20); break;
            // Rewards beating the dragon without the dagger that doubles the attack against it.
            case (Monsters50.Dragon, 35): AddIf(!Game.Bag.Has(Items50.Dagger), 43); break;
        }
        // Checked after every kill, whichever case matched. Zorvex_Monster.PayOut raises this
        // counter before it triggers MonsterDie, so the present kill is already included.
        AddIf(Floor != Floors50.First && Story.GetInt(StoryKeys.NoHurtMonster) > 0, 28);
        // BattleFinish takes the damage before it defeats the foe, so this is what the fight has
        // left the hero.
        AddIf(Game.Stats.HP <= 4, 35);
    }

    void OnGameEnd(int score)
    {
        // An ending without the last fight earns nothing from the checks below.
        if (Zorvex_GameManager.Instance.GameWinType == Zorvex_GameManager.WithoutLastFight) return;
        // Each pair is a threshold followed by the achievement's id.
        AddFrom(Game.Stats.HP, (20000, 48), (22000, 49));
        AddFrom(Game.Stats.ATK, (500, 50), (520, 51), (550, 57));
        AddFrom(Game.Stats.DEF, (660, 52), (690, 53), (720, 58));
        if (Game.Difficult == Difficulty.Ancient) AddFrom(score, (11000, 54), (12000, 55));
        AddIf(Game.Bag.GetItem(Items.YellowKey) >= 30, 64);
        AddIf(Game.Bag.GetItem(Items.BlueKey) >= 6, 46);
        AddIf(Game.Bag.GetItem(Items.RedKey) >= 3, 61);

        // Lasting tools can be counted in the bag, but consumable ones may be spent, so those are
        // looked up in the record of items taken.
        var tools = Items50.LastingTools.Count(Game.Bag.Has)
            + Items50.ConsumableTools.Count(tool => Utils.FungusStringsContains(null, StoryKeys50.ItemsTaken, tool.ToString()));
        // Seven tools earn 44 alone; six earn 44 and 45.
        AddIf(tools <= 7, 44);
        AddIf(tools < 7, 45);
        AddIf(OneTimeMerchants.All(Story.GetBool), 60);
        // One purchase from any of these merchants rules this out, and so does a count above zero
        // for the one on floor 12.
        AddIf(!OneTimeMerchants.Any(Story.GetBool) && Story.GetInt("NPC_Floor12_30002_Times") == 0, 59);

        // A missing or unreadable version gives false, as the zero counters would then prove
        // nothing. Version 1.8.2 itself qualifies.
        var counted = Version.TryParse(Story.GetString(StoryKeys50.GameVersion), out var begunIn) && begunIn >= FirstToCountPurchases;
        AddIf(counted && Story.GetInt("ShopBuyHP") == 0 && Story.GetInt("ShopBuyATK") == 0, 62);
    }

    /// <summary>
    /// Strike has taken the hit points before this event is raised, so IsDead judges the hero after
    /// the squeeze, while before is his health ahead of it.
    /// </summary>
    void OnSqueeze(int before, int lost) => AddIf(!Game.Bag.Has(Items.DivineShield) && before < 100 && !Game.Stats.IsDead, 36);

    void OnShopBuy(int shopId, int purchases) => AddFrom(purchases, (20, 47), (21, 56));

    /// <summary>
    /// In the ancient difficulty, 480 attack and 480 defence give 4800 + 2400 = 7200, which is just
    /// enough.
    /// </summary>
    void OnUseItem(int itemId, int gained) => AddIf(itemId == Items50.HolyWater && gained >= 7200, 39);

    void OnPlayerAttributeChanged() => AddIf(Game.Stats.GOLD >= 10000, 38);

    void OnDialogEnd(string dialogId)
    {
        AddIf(dialogId == "NPC_Floor26_PRINCESS", 24);
        AddIf(dialogId == "NPC_Floor29_30003", 8);
        AddIf(dialogId == "Floor40_GridTrigger_Win", 34);
        AddIf(dialogId == "Floor48_2_AFTER_DIE", 27);
        // Needs Floor36_1 to Floor36_9 to be standing when the dialog ends.
        AddIf(dialogId == "Floor36_GridTrigger" && AllStand("Floor36_", 9), 26);
    }

    void OnAddATKDEFByRate(int atk, int def) => AddIf(atk + def >= 30, 63);

    /// <summary>
    /// Being found on the map is enough; whether the monster is active is not asked.
    /// </summary>
    static bool Stands(string monster) => Game.Map.Find($"{Layers.Monsters}/{monster}") != null;

    /// <summary>
    /// Numbering starts at 1, and a single missing monster makes the result false.
    /// </summary>
    static bool AllStand(string prefix, int count) => Enumerable.Range(1, count).All(number => Stands(prefix + number));
}
