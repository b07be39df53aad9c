namespace Youlei.Game;

/// <summary>What a fight would cost, and what the next useful rise in attack would save.</summary>
/// <param name="Cost">Hit points lost, or -1 when the monster cannot be hurt.</param>
/// <param name="NeedTurn">The hero's blows.</param>
/// <param name="NextATK">The rise in attack that saves a blow, or that hurts the monster at all.</param>
/// <param name="NextTurn">The blows saved by that rise.</param>
/// <param name="NextCost">The hit points saved by it. Special damage is dealt whatever the attack, so it is never saved.</param>
public readonly record struct Forecast(int Cost, int NeedTurn, int NextATK, int NextTurn, int NextCost);

/// <summary>The damage formula of both towers. The hero strikes first.</summary>
public static class Damage
{
    /// <param name="special">Damage dealt once per fight, whatever the blows.</param>
    public static Forecast Forecast(int attack, int defence, int monsterHp, int monsterAtk, int monsterDef, bool ignoresDefence, int special)
    {
        if (monsterDef >= attack) return new(-1, 0, monsterDef - attack + 1, 0, 0);
        var turns = Blows(monsterHp, attack - monsterDef);
        var hit = Hit(monsterAtk, defence, ignoresDefence);
        var cost = Total(hit, turns, special);

        var fewer = Math.Max(turns - 1, 1);
        var critical = Blows(monsterHp, fewer) + monsterDef;
        if (critical <= attack) return new(cost, turns, 0, 0, 0);
        var turnsThen = Blows(monsterHp, critical - monsterDef);
        return new(cost, turns, critical - attack, turns - turnsThen, cost - Total(hit, turnsThen, special));
    }

    /// <summary>The forecast's cost alone.</summary>
    public static int Cost(int attack, int defence, int monsterHp, int monsterAtk, int monsterDef, bool ignoresDefence, int special) =>
        monsterDef >= attack ? -1 : Total(Hit(monsterAtk, defence, ignoresDefence), Blows(monsterHp, attack - monsterDef), special);

    /// <summary>What one blow of a monster takes from the hero.</summary>
    public static int Hit(int monsterAtk, int defence, bool ignoresDefence) => Math.Max(0, ignoresDefence ? monsterAtk : monsterAtk - defence);

    static int Blows(int hp, int perBlow) => (hp + perBlow - 1) / perBlow;

    // A hopeless fight must not wrap round into a cheap one.
    static int Total(int hit, int turns, int special) => (int)Math.Min((long)hit * Math.Max(0, turns - 1) + special, int.MaxValue);
}
