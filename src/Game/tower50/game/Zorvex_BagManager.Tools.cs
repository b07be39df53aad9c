/*
 * Carries out the use of an item from the bag. UseItem chooses by item id and current floor
 * whether to open a window, show a hint or act. The effect methods report through their result
 * whether anything happened, and that result decides if Ask takes the item away. They work on
 * whatever map, grid and hero are current when they run, which may be some time after UseItem has
 * returned.
 */
namespace Youlei.Game;

// What each tool does. One that can be used up asks first, and is only used up when it has had an effect.
public sealed partial class Zorvex_BagManager
{
    const string NothingHappened = "使用后什么也没有发生";

    static Zorvex_MapManager Map => Zorvex_MapManager.Instance;
    static Zorvex_TilemapManager Grid => Map.tilemapManager;
    /// <summary>
    /// Needs a hero to be present; the null mark only quiets the compiler.
    /// </summary>
    static Zorvex_Player Hero => Zorvex_PlayerManager.Instance.GetPlayer()!;

    public static bool IsBombProof(int monsterId) => monsterId is Monsters50.Dragon or Monsters50.SealedKing or Monsters50.Appraiser
        or Monsters50.Overlord or Monsters50.HardOverlord or Monsters50.FinalOverlord;

    /// <summary>
    /// With 100 attack and 100 defence the ancient difficulty gives 1000 + 500 = 1500, the others
    /// 10 * 148 = 1480. Rounding comes before the multiplication, so the latter is a multiple of
    /// ten.
    /// </summary>
    public static int HolyWaterGain(int atk, int def, bool ancient) => ancient ? atk * 10 + def * 5 : 10 * (int)MathF.Round((atk + def) * 0.74f);

    /// <param name="force">Use it whether or not the hero has it.</param>
    public void UseItem(int itemId, bool force)
    {
        if (!force && !Has(itemId))
        {
            Log.Error("没有该道具，itemid: " + itemId);
            return;
        }
        // Cases bound to a floor or a condition stand before the general case of the same item,
        // which would otherwise take their place. An id without a case does nothing.
        switch (itemId, Map.curFloorNum)
        {
            case (Items50.Handbook, _): UIManager.Instance.Open("Prefabs_50/UI/Handbook"); break;
            case (Items50.Notepad, _): UIManager.Instance.Open("Prefabs_50/UI/Notepad"); break;
            case (Items50.FlyTool, _) when Map.IsHeroByStairs: UIManager.Instance.Open("Prefabs_50/UI/Fly"); break;
            case (Items50.FlyTool, _): Tip("飞行器必须在楼梯旁使用"); break;
            case (Items50.LuckyCoin, _): Tip("所有怪物掉落的金币x2"); break;
            case (Items50.Cross, _): Tip("面对兽人和吸血鬼时你的攻击力加倍"); break;
            case (Items50.Dagger, _): Tip("对龙的攻击力加倍"); break;
            // Works at once, without a question, and is not used up.
            case (Items50.IceBadge, _): OrElse(Grid.ClearAroundWalls(TileTerrian.Terrian_4), NothingHappened); break;
            case (Items50.MagicKey, _): Ask("确定要使用魔法钥匙吗？\n可以打开一层中所有的黄门", OpenYellowDoors); break;
            case (Items50.Pickaxe, _): Ask("确定要使用锄头吗？", () => OrElse(Grid.ClearAroundWalls(TileTerrian.Terrian_1), NothingHappened)); break;
            case (Items50.QuakeScroll, _):
                Ask("确定要使用地震卷轴吗？\n可以震碎一层中所有的墙壁", () => OrElse(Grid.ClearAllWalls(TileTerrian.Terrian_1), "当前楼层没有墙壁"));
                break;
            case (Items50.MirrorWings, _): Ask("确定要使用对称飞行器吗？会瞬移到当前地图对称的位置", Mirror); break;
            case (Items50.WarpDown, Floors50.Basement): Tip("已经是地下室了，大佬！"); break;
            case (Items50.WarpDown, _): Ask("确定要使用向下传送器吗？\n传送到楼下对应位置", () => Warp(-1, "下一楼层对应单元格不是平地，不能进入")); break;
            case (Items50.WarpUp, Floors50.Top): Tip("已经是最后一层了，大佬！"); break;
            // Floor 49 is refused here, so the warp can carry the hero to 49 at the highest.
            case (Items50.WarpUp, Floors50.Top - 1): Tip("不可传送至幽垒顶层"); break;
            case (Items50.WarpUp, _): Ask("确定要使用向上传送器吗？\n传送到楼上对应位置", () => Warp(+1, "上一楼层对应单元格不是平地，不能进入")); break;
            case (Items50.Bomb, _): Ask("确定要使用炸弹吗？\n可以炸死你周围的敌人", Explode); break;
            case (Items50.HolyWater, _): Ask("确定要喝掉圣水吗？", Drink); break;
        }

        void Ask(string question, Func<bool> use) => UIManager.Instance.Confirm(question, () =>
        {
            // Possession and the state of the fight are checked when the player answers, since
            // both may have changed while the question was open. The effect runs last, and only
            // its success costs an item.
            if ((force || Has(itemId)) && !Zorvex_GameManager.Instance.IsSettlingFight && use()) Decrease(itemId, 1);
        });
    }

    static void Tip(string text) => UIManager.Instance.ShowTips(text);

    static bool OrElse(bool worked, string tip)
    {
        // Shows the tip on failure and hands the result through, so a caller can return it
        // directly.
        if (!worked) Tip(tip);
        return worked;
    }

    static bool OpenYellowDoors()
    {
        // Entities that are not doors yield null and fail the pattern, as do yellow doors already
        // on their way out. The list is complete before the first door opens, so opening cannot
        // disturb the search.
        var doors = Grid.GetAllEntities().Select(tile => tile.Entity!.Get<Zorvex_Door>())
            .Where(door => door is { DoorId: Items.YellowKey, Fate: Fate.Staying }).ToList();
        foreach (var door in doors) door!.Open(destory: true);
        return OrElse(doors.Count > 0, "当前楼层没有黄色的门");
    }

    static bool Mirror()
    {
        // Reflects the hero's cell through the centre of the floor: with a size of 11, (2, 3)
        // becomes (8, 7). A hero on the centre cell would land on himself, which the next check
        // refuses.
        var target = new Cell(FloorPlan.Size - 1, FloorPlan.Size - 1) - Hero.grid;
        if (!OrElse(target != Hero.grid && Grid.IsFree(target), "对应单元格不是平地，不能进入")) return false;
        Hero.SetPosition(Utils.GridToXY(target));
        return Whoosh();
    }

    static bool Warp(int floors, string refusal)
    {
        var (floorNum, cell) = (Map.curFloorNum + floors, Hero.grid);
        // Stays false when the target floor has no prefab, so that case ends in the same refusal
        // as a blocked cell.
        var isFree = false;
        // Looks at the other floor before the hero leaves this one; the callback must have run by
        // the time Visit returns, as its answer is read next.
        if (BundleManager.HasPrefab(Map.TemplateOf(floorNum))) Map.Visit(floorNum, floor => isFree = floor.IsFree(cell));
        if (!OrElse(isFree, refusal)) return false;
        Map.FlyTo(floorNum, cell);
        return Whoosh();
    }

    static bool Whoosh()
    {
        // Plays the flight sound and reports success, so that a completed move uses up the tool.
        Zorvex_SoundManager.Instance.PlaySound(Zorvex_SoundManager.Instance.fly);
        return true;
    }

    static bool Explode()
    {
        var killed = false;
        // Neighbours outside the floor are dropped before the grid is asked for their tiles.
        foreach (var cell in FloorGrid.Sides.Select(side => Hero.grid + side).Where(FloorPlan.Contains))
        {
            if (Grid.GetGameTile(cell).Entity?.Get<Zorvex_Monster>() is not { } monster) continue;
            // A bomb-proof monster gets its own tip and is skipped, while the other sides are
            // still tried.
            if (!OrElse(!IsBombProof(monster.monsterId), $"大哥，{monster.monsterName}不能炸死")) continue;
            Zorvex_BattleManager.Instance.ShowBoom(monster.Object.Position);
            // With -1 instead of 0 the kill does not pass the playerHurt == 0 test in PayOut, so
            // bombing does not count as winning unhurt.
            monster.Defeat(playerHurt: -1);
            killed = true;
        }
        return OrElse(killed, "周围没有敌人，什么都没有发生");
    }

    static bool Drink()
    {
        var stats = Zorvex_PlayerManager.Instance;
        var amount = HolyWaterGain(stats.ATK, stats.DEF, Zorvex_GameManager.DIFFICULT == Difficulty.Ancient);
        stats.AddHP(amount);
        Tip("生命 +" + amount);
        // Passes on the calculated gain, which OnUseItem in the achievements measures against
        // 7200.
        EventManager.Instance.TriggerEvent(GameEvent.UseItem, Items50.HolyWater, amount);
        return true;
    }
}
