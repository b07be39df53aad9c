/*
 * Turns game events into achievement checks. Listen ties each event to a handler, which compares
 * the event's arguments and the run's current state with fixed conditions and passes the
 * achievement's number to the base class. The handlers keep no state of their own, so floor, bag
 * and stats count as they stand when the event arrives.
 */
namespace Youlei.Game;

/// <summary>The rules of the 24-floor tower's achievements. The story grants 11, 14 and 19 itself.</summary>
public sealed partial class AchievementManager : AchievementBook
{
    public static AchievementManager Instance => SingletonTemplate<AchievementManager>.Instance;

    protected override string FileName => "Achievement";
    public override bool IsEarning => GameManager.DIFFICULT == Difficulty.Classic;

    static int Floor => Game.Map.curFloorNum;

    protected override void Listen()
    {
        Events.Add(GameEvent.GainItem24, OnGainItem);
        Events.Add(GameEvent.FloorChanged, OnFloorChanged);
        Events.Add(GameEvent.MonsterDie, OnMonsterDie);
        Events.Add(GameEvent.GameEnd, OnGameEnd);
        Events.Add(GameEvent.BloodSucking, OnBloodSucking);
        Events.Add(GameEvent.UseCross, OnUseCross);
        Events.Add(GameEvent.OpenShop, OnOpenShop);
    }

    void OnGainItem(int itemId)
    {
        AddIf(itemId == Items.IronSword, 1);
        AddIf(itemId == Items24.Handbook, 2);
        AddIf(itemId == Items.IronShield, 3);
        AddIf(itemId == Items.KnightSword, 6);
        AddIf(itemId == Items24.FlyTool, 9);
        AddIf(itemId == Items.KnightShield, 10);
        AddIf(Completes(Items.SilverSword, Items.SilverShield), 8);
        AddIf(Completes(Items.HolySword, Items.HolyShield), 12);

        // The piece just gained is matched by its id and only its partner is sought in the bag, so
        // sword and shield may come in either order.
        bool Completes(int sword, int shield) => itemId == sword && Game.Bag.Has(shield) || itemId == shield && Game.Bag.Has(sword);
    }

    void OnFloorChanged()
    {
        AddIf(Floor == 7, 4);
        AddIf(Floor == 9, 5);
        AddIf(Floor == 22, 18);
    }

    void OnMonsterDie(int monsterId, string monsterName)
    {
        AddIf((monsterId, Floor) is (Monsters24.RedKing, 16), 13);
        // The same monster counts separately by floor: beaten on 19 it earns 15, on 21 it earns
        // 17.
        AddIf((monsterId, Floor) is (Monsters24.NetherKing, 19), 15);
        AddIf((monsterId, Floor) is (Monsters24.NetherKing, 21), 17);
        AddIf((monsterId, Floor) is (Monsters24.BloodShade, Floors24.Basement), 20);
        AddIf((monsterId, Floor) is (Monsters24.Dragon, Floors24.Basement), 37);
        AddFrom(Utils.FungusGetInteger(null, StoryKeys.NoHurtMonster), (20, 21), (50, 22), (100, 23));
    }

    void OnGameEnd(int score)
    {
        // The basement is numbered 99 and the tower's other floors end at 25, so the checks below
        // need a run that has been to the basement.
        if (Game.Map.maxFloorNum < Floors24.Basement) return;
        var stats = Game.Stats;
        AddFrom(stats.LEVEL, (190, 30), (197, 31), (200, 32));
        AddIf(stats.LEVEL == 1, 38);
        Log.Error("ATK: " + stats.ATK);
        Log.Error("DEF: " + stats.DEF);
        AddFrom(stats.ATK + stats.DEF, (9600, 27), (9800, 28), (9999, 29));
        AddIf(stats.ATK + stats.DEF <= 8800, 33);
        // The limits nest: a sum of 7900 passes this test and the one above, earning both 33 and
        // 34.
        AddIf(stats.ATK + stats.DEF <= 8000, 34);
        AddFrom(stats.ATK - stats.DEF, (1500, 35), (2500, 36));
        AddIf(stats.HP >= 200000, 39);
    }

    void OnBloodSucking(int drained)
    {
        AddIf(drained > 9999, 25);
        AddIf(drained == 0, 26);
    }

    void OnUseCross()
    {
        Add(16);
        AddIf(Game.Stats is { ATK: >= 2250, DEF: >= 2550 }, 24);
    }

    void OnOpenShop(int shopId) => AddIf(shopId == Shops24.GreatAltar, 7);
}
