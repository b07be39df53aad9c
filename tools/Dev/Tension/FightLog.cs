namespace Youlei.Dev;

/// <summary>A fight won: the floor it was fought on, the hero's hit points just before it and what it took of them.</summary>
/// <param name="Monster">The monster's name, or its object's in the 50-floor tower.</param>
/// <param name="Highest">The highest floor that the hero had stood on by then.</param>
public sealed record Fight(int Floor, int HpBefore, int Cost, string Monster = "", int Highest = 0)
{
    /// <summary>The cost as a share of the hit points held before the fight.</summary>
    public double Share => HpBefore > 0 ? (double)Cost / HpBefore : 1;
}

/// <summary>
/// Writes down every fight that a driven game sees won, those that a story forces included. Hook <see cref="AfterFrame"/>
/// to the driver's frames. A monster removed without a fight, as a tool does, is no fight.
/// </summary>
public sealed class FightLog
{
    readonly List<Fight> fights = [];
    readonly Action<int, string> heard;
    Delegate? listening;
    int hpBefore;
    int? highest;
    bool fighting;

    public FightLog() => heard = (_, monster) => Heard(monster);

    public IReadOnlyList<Fight> Fights => fights;

    public void AfterFrame(Application app)
    {
        if (SceneManager.Find<TowerGame>() is not { } game) return;
        Listen();
        highest = Math.Max(highest ?? game.Map.curFloorNum, game.Map.curFloorNum);
        // The hit points are paid when the fight is settled, frames after it started; until then they are the ones held before.
        // The death is heard in the frame that ends the hold, so a hold that ends unheard was no fight: a door of the story
        // holds the game in the same way.
        if (game.IsSettlingFight) fighting = true;
        else (fighting, hpBefore) = (false, game.Stats.HP);
    }

    // Entering a tower clears the game's listeners, so the log joins them again whenever it is missing.
    void Listen()
    {
        var events = EventManager.Instance;
        var now = events.EventDic.GetValueOrDefault(GameEvent.MonsterDie);
        if (now != null && ReferenceEquals(now, listening)) return;
        if (now == null || !now.GetInvocationList().Contains(heard)) events.AddEventListener(GameEvent.MonsterDie, heard);
        listening = events.EventDic[GameEvent.MonsterDie];
    }

    // The game has paid for the fight when it announces the death, so the hit points are those after it.
    void Heard(string monster)
    {
        var game = TowerGame.Current;
        if (!fighting && !game.IsSettlingFight) return;
        var hp = game.Stats.HP;
        fights.Add(new(game.Map.curFloorNum, hpBefore, hpBefore - hp, monster, highest ?? game.Map.curFloorNum));
        // A story may start the next fight before this one is over, so the next begins with what is left.
        (hpBefore, fighting) = (hp, false);
    }
}
