/*
 * Adds the commands that the 24-floor tower's story has beyond the shared ones. Most read or write
 * a figure of the GameState at once; opening a door is put off through Play.Later, and the choice
 * of the magic rate goes through Play.Prompt. Queries use a plain value instead of failing when
 * they have no answer, such as -1 for an unknown attribute.
 */
namespace Youlei.Dev;

sealed class StoryCommands24(Play play) : StoryCommands(play)
{
    // The model has no play clock: the route's writer estimates it instead.
    [Command]
    public void TriggerShowmHiddenLevels(string door, string person, bool active)
    {
        // Must come first: once the person is active, a repeated call neither notes the clock nor
        // removes the door.
        if (IsActive(person)) return;
        Play.Route?.NoteClock();
        Remove(door);
        SetActive(person, active);
    }

    /// <summary>
    /// The two bosses get opposite states, so with active true the small one goes and the bad one
    /// comes.
    /// </summary>
    [Command]
    public void ChooseBoss(string smallBoss, string badBoss, bool active)
    {
        SetActive(smallBoss, !active);
        SetActive(badBoss, active);
    }

    [Command] public void OpenDoor(string name) => With($"Doors/{name}", door => Play.Later(() => Play.Remove(door)));

    /// <summary>
    /// Neither figure falls below zero: an attack of 10 less 15 becomes 0. Other names, HP among
    /// them, change nothing.
    /// </summary>
    [Command]
    public void SubPlayerAttribute(string attr, int num)
    {
        if (attr == "ATK") Game.Atk = Math.Max(0, Game.Atk - num);
        if (attr == "DEF") Game.Def = Math.Max(0, Game.Def - num);
    }

    [Command]
    public void AddPlayerAbility()
    {
        Play.Spend(ItemIds.CrossBoon);
        Play.Undergo(new(EffectKind.Cross));
    }

    /// <summary>
    /// ATK_DEF is the sum, so an attack of 30 and a defence of 25 give 55.
    /// </summary>
    [Command, Query]
    public int GetPlayerAttribute(string attr) =>
        attr switch { "LEVEL" => Game.Level, "ATK" => Game.Atk, "DEF" => Game.Def, "ATK_DEF" => Game.Atk + Game.Def, _ => -1 };

    /// <summary>No route cheats.</summary>
    [Command] public void SetDebug() => Play.Refuse();

    [Command] public void AddAchievement(int id) => Awards.Grant(Game, id);

    [Command]
    public void MagicModeSelectRate() => Play.Prompt(() =>
    {
        // The goal decides the rate, and the route gets the matching click. The rate has to be set
        // before the entry blocks run, since they may ask for it through GetMagicModeRate.
        Game.MagicRate = Play.Goal.MagicRate;
        Play.Route?.Click($"@Rate_{Game.MagicRate}");
        Play.RunEntryBlocks();
    });

    [Command] public void GameWin() => Play.Win(0);

    [Command, Query] public bool IsEnoughExp() => Game.Exp >= PlayerManager.TradePrice;

    [Command, Query] public bool IsEnoughGold() => Game.Gold >= PlayerManager.TradePrice;

    [Command] public bool Decrease(int itemId, int num) => Play.Take(itemId, num);
    [Command] public void AddExp(int exp) => Game.Exp += exp;

    [Command] public void SubExp(int exp) => Game.Exp -= exp;

    /// <summary>
    /// Taking more than is held leaves zero: 30 gold less 50 is 0.
    /// </summary>
    [Command] public void SubGold(int gold) => Game.Gold = Math.Max(0, Game.Gold - gold);

    [Command] public void AddPropLevel(int num) => Play.AddLevels(num);

    [Command, Query] public int GetMagicModeRate() => Game.MagicRate;

    /// <summary>
    /// Gives -1 when no monster is found and also when the hero would not survive. With 100 life a
    /// cost of 99 is returned as 99, but a cost of 100 gives -1. The flag trueCost does not alter
    /// the result.
    /// </summary>
    [Command, Query]
    public int BattleCost(string path, bool trueCost) =>
        Play.Stage.Find(path) is { } monster && Combat.Cost(Game, monster) is var cost && cost < Game.Hp ? cost : -1;

    /// <summary>
    /// The monster's attack is taken from StatsOf for the current game and set against the hero's
    /// present defence; a path that finds nothing gives false.
    /// </summary>
    [Command, Query]
    public bool isMagicAttak(string path) =>
        Play.Stage.Find(path) is { } monster && Combat.IgnoresDefence(Game, Combat.StatsOf(Game, monster).Atk, Game.Def);

    [Command, ForShow] public void ReFreshSpecialMonsters() { }

    [Command, ForShow] public void SpacitalMonsterChanged() { }

    [Command, ForShow] public void ShowMagicBoom(Cell grid) { }

    [Command, ForShow] public void SetEnemyData(string path) { }
}
