/*
 * Adds the commands that the 50-floor tower's story has beyond the shared ones. Those for doors,
 * hidden walls and monsters put the folder in front of the name and go through With, and fights
 * and door openings then wait in Play.Later. Commands for other floors look the floor up by number
 * instead. SubItem and SubGold return a result by which the story can tell whether the price was
 * paid.
 */
namespace Youlei.Dev;

sealed class StoryCommands50(Play play) : StoryCommands(play)
{
    /// <summary>
    /// Overwrites whatever the hero had, keys and gold included.
    /// </summary>
    [Command]
    public void InitAttr() => (Game.Yellow, Game.Blue, Game.Red, Game.Hp, Game.Atk, Game.Def, Game.Gold) = (0, 0, 0, 1000, 100, 100, 0);

    [Command]
    public void InitPlayerAttr()
    {
        (Game.Hp, Game.Atk, Game.Def) = Game.Tower.Mode == Difficulty.Easy ? (800, 15, 15) : (400, 10, 10);
        // Life, attack and defence were replaced, but keys are added to those held. Run after
        // InitAttr, the easy mode ends with 3 yellow, 2 blue and 1 red; other modes keep the keys
        // they have.
        if (Game.Tower.Mode == Difficulty.Easy) (Game.Yellow, Game.Blue, Game.Red) = (Game.Yellow + 3, Game.Blue + 2, Game.Red + 1);
    }

    [Command]
    public void OpenDoor(string name, bool notDestroy) => With($"Doors/{name}", door => Play.Later(() =>
    {
        if (notDestroy) Play.SetActive(door, false);
        else Play.Open(door);
    }));

    [Command] public void CloseDoor(string name) => SetActive($"Doors/{name}", true);

    [Command]
    public void TriggerHiddenWall(string name) => With($"HiddenWall/{name}", wall =>
    {
        Play.SetActive(wall, true);
        Play.Reveal(wall);
    });

    [Command]
    public void Move(string path, Cell grid) => With(path, thing =>
    {
        var floor = Game.Here;
        // The thing moves only if the target is on the plan and a path free of walls leads there
        // from its own cell. Only walls block the path, not monsters or items. The bounds are
        // tested first, so that a cell number is worked out only for a cell on the plan. If either
        // test fails, the thing stays where it is.
        if (FloorPlan.Contains(grid) && Board.Flood(Bits.Of(floor.CellOf(thing)), Board.All - floor.Walls).Has(Board.Number(grid)))
            Play.Shift(thing, Board.Number(grid));
    });

    /// <summary>
    /// Unlike Move, this puts the thing on the target without looking for a path, and the time is
    /// ignored.
    /// </summary>
    [Command] public void TweenTo(string path, Cell grid, float time) => With(path, thing => Play.Shift(thing, Board.Number(grid)));

    /// <summary>
    /// Paths are separated by a vertical bar. If one of two is active, both this and
    /// CheckAllNotExists give false, so neither is the negation of the other.
    /// </summary>
    [Command, Query] public bool CheckAllExists(string paths) => paths.Split('|').All(IsActive);

    [Command, Query] public bool CheckAllNotExists(string paths) => !paths.Split('|').Any(IsActive);

    [Command] public bool SubItem(int itemId, int num) => Play.Take(itemId, num);

    /// <summary>
    /// All or nothing: with 40 gold, a price of 50 returns false and leaves the 40 untouched.
    /// </summary>
    [Command]
    public bool SubGold(int num)
    {
        if (Game.Gold < num) return false;
        Game.Gold -= num;
        return true;
    }

    [Command] public void Battle(string monsterName) => With($"Monsters/{monsterName}", monster => Play.Later(() => Play.Fight(monster)));

    [Command] public void BeBattle(string monsterName) => With($"Monsters/{monsterName}", monster => Play.Later(() => Play.FightForced(monster)));

    [Command]
    public void FlyTo(int floorNum, int grid_x, int grid_y)
    {
        // A floor that the tower lacks refuses the move, and the hero's own floor is no flight at
        // all. A negative grid_x passes -1, which is no cell, in place of a landing cell.
        if (Game.Tower.Floor(floorNum) is not { } floor) Play.Refuse();
        else if (floor != Game.Floor) Play.Fly(floor, grid_x < 0 ? -1 : Board.Number(new(grid_x, grid_y)));
    }

    [Command]
    public void SetActiveInOtherFloor(int floorNum, string path, bool active)
    {
        // Does nothing for the hero's own floor, where SetActive serves, and gives no warning when
        // the floor or the path is not found.
        if (Game.Tower.Floor(floorNum)?.Find(path) is { } thing && thing.Floor != Game.Floor) Play.SetActive(thing, active);
    }

    [Command] public void DeleteWall(Cell grid) => DeleteWallInOtherFloor(Game.Floor.Number, grid);

    [Command]
    public void DeleteWallInOtherFloor(int floorNum, Cell grid)
    {
        if (Game.Tower.Floor(floorNum) is { } floor) Play.RemoveWalls(floor, Bits.Of(Board.Number(grid)));
    }

    [Command] public void AddATKByRate(float rate) => Bless(rate, 0);

    [Command] public void AddDEFByRate(float rate) => Bless(0, rate);

    [Command] public void AddATKDEFByRate(float rate) => Bless(rate, rate);

    [Command] public void SetMaxFloorNum(int floorNum) => Play.RaiseMaxFloor(floorNum);

    [Command]
    public void GameEndChoice() => Play.Prompt(() =>
    {
        // Answer 0 is the first choice, which wins without the last fight; the other goes on to
        // the block of that fight.
        if (Play.Ask(["@End", "@Fight"]) == 0) Play.Win(Zorvex_GameManager.WithoutLastFight);
        else Play.Show(Zorvex_UIGameEndChoice.LastFightBlock);
    });

    [Command] public void TriggerDialogEnd(string dialogId) => Awards50.OnDialogEnd(Game, dialogId);

    [Command] public void GameWin(int type) => Play.Win(type);

    [Command, ForShow] public void ShowBoom(Cell grid) { }

    [Command, ForShow] public void HideMap() { }

    [Command, ForShow] public void PlayBgMusic(string clip, bool loop) { }

    [Command, ForShow] public void PlaySound(string clip) { }

    [Command, ForShow] public void AddNotepad(int index) { }

    /// <summary>
    /// The three rate commands meet here, and a figure that is not meant to rise gets a rate of 0.
    /// </summary>
    void Bless(float attackRate, float defenceRate)
    {
        Play.Spend(ItemIds.BlessingBoon);
        Play.Undergo(new(EffectKind.Blessing, AtkRate: attackRate, DefRate: defenceRate));
    }
}
