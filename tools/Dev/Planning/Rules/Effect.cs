namespace Youlei.Dev;

enum EffectKind { Gain, Fight, Ambush, Hurt, Squeeze, Cross, Doubling, Blessing, HolyWater }

/// <summary>A change to the hero's figures, kept apart from what it does to the world so that it can be tried in another order.</summary>
/// <param name="Stats">The monster of a fight or an ambush; for a gain what is added; for a hurt or a squeeze its size in <c>Hp</c>.</param>
/// <param name="Factor">A fight's factor on the attack, or a gain's levels.</param>
readonly record struct Effect(EffectKind Kind, Figures Stats = default, int Factor = 0, Thing? Monster = null, float AtkRate = 0, float DefRate = 0)
{
    public static Effect Against(GameState game, Thing monster, bool isAmbush) =>
        new(isAmbush ? EffectKind.Ambush : EffectKind.Fight, Combat.StatsOf(game, monster), Combat.AttackFactor(game, monster), monster);

    /// <summary>The hit points that a fight or an ambush costs, or -1 when the monster cannot be hurt.</summary>
    public long Cost(GameState game)
    {
        var ignoresDefence = Combat.IgnoresDefence(game, Stats.Atk, game.Def);
        var cost = Damage.Cost(game.Atk * Factor, game.Def, Stats.Hp, Stats.Atk, Stats.Def, ignoresDefence, Combat.Special(game, Monster!));
        return cost < 0 || Kind == EffectKind.Fight ? cost : (long)cost + Damage.Hit(Stats.Atk, game.Def, ignoresDefence: false);
    }

    /// <summary>Applies it, or leaves the hero one hit point and gives about how many more would have been needed to live.</summary>
    public long Apply(GameState game)
    {
        switch (Kind)
        {
            case EffectKind.Gain:
                (game.Hp, game.Atk, game.Def, game.Level) = (game.Hp + Stats.Hp, game.Atk + Stats.Atk, game.Def + Stats.Def, game.Level + Factor);
                return 0;
            case EffectKind.Fight or EffectKind.Ambush: return Fight(game);
            case EffectKind.Hurt: return Lose(game, Stats.Hp);
            case EffectKind.Squeeze:
                Awards50.OnSqueeze(game, game.Hp);
                game.Hp = Math.Max(1, game.Hp - game.Hp * Stats.Hp / 100);
                return 0;
            case EffectKind.Cross:
                (game.Hp, game.Atk, game.Def) = (game.Hp + game.Hp / 3, game.Atk + game.Atk / 3, game.Def + game.Def / 3);
                Awards24.OnCross(game);
                return 0;
            case EffectKind.Doubling:
                game.Hp *= 2;
                return 0;
            case EffectKind.Blessing:
                var (attack, defence) = ((int)MathF.Round(game.Atk * AtkRate / 100), (int)MathF.Round(game.Def * DefRate / 100));
                (game.Atk, game.Def) = (game.Atk + attack, game.Def + defence);
                if (AtkRate == DefRate) Awards50.OnBlessing(game, attack + defence);
                return 0;
            default:
                var healed = Zorvex_BagManager.HolyWaterGain(game.Atk, game.Def, game.Tower.Mode == Difficulty.Ancient);
                game.Hp += healed;
                Awards50.OnHolyWater(game, healed);
                return 0;
        }
    }

    long Fight(GameState game)
    {
        var cost = Cost(game);

        // A monster that cannot be hurt costs more than the hero has, and the more the further he is from hurting it.
        if (cost < 0) cost = game.Hp + (long)Stats.Hp * Math.Max(1, Stats.Atk - game.Def) * (2 + Stats.Def - game.Atk * Factor);
        if (Monster!.Drain > 0) Awards24.OnDrain(game, Combat.Special(game, Monster));
        if (cost == 0 && !(game.Tower.Is50 && Monster.Floor.Number == Floors50.First)) game.Unhurt++;
        var lacking = Lose(game, cost);
        if (game.Tower.Is50) Awards50.OnFightEnd(game);
        else if (cost == 0) Awards24.OnUnhurt(game);
        return lacking;
    }

    static long Lose(GameState game, long hp)
    {
        var lacking = Math.Max(0, hp - game.Hp + 1);
        game.Hp = (int)Math.Max(1, game.Hp - hp);
        return lacking;
    }
}
