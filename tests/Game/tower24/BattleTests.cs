/*
 * Checks the rules of a fight on tower 24: what it costs, what is announced before it, and how
 * bosses and the magic difficulty alter it. Two tests draw random numbers with CsCheck and compare
 * independent routes to the same figure; the others play one small floor with fixed numbers. The
 * driver returned by Start works on singletons such as BattleManager.Instance, so the random tests
 * stay on one thread.
 */
using CsCheck;

namespace Youlei.Tests;

public class BattleTests
{
    [Fact]
    public void ThePreviewTheBattleScreenAndTheInstantBattleAgree()
    {
        // Their blocks keep the three standing, to be fought again.
        var story = "for _, name in ipairs({'Plain', 'Mage', 'Leech'}) do block(name .. '_DIE', function() end) end";
        using var game = new TowerFixture(24) { Story = story }.Floor(
            ".. U .. / L @ R",
            "U: { monster: m1, name: Plain, TRIGGER_EVENT: true }",
            "L: { monster: m1, name: Mage, TRIGGER_EVENT: true, MAGIC_ATK: 1 }",
            "R: { monster: m1, name: Leech, TRIGGER_EVENT: true, BloodSucking: 1 }").Start();
        var heroes = Gen.Select(Gen.Int[1, 1500], Gen.Int[1, 80], Gen.Int[0, 60]);
        var monsters = Gen.Select(Gen.Int[1, 200], Gen.Int[0, 90], Gen.Int[0, 40], Gen.Bool);
        // One game serves all the samples, so the hero and the chosen monster get fresh numbers
        // before each fight, or the last sample's losses would leak into the next.
        Gen.Select(heroes, monsters, Gen.Int[0, 2], Gen.Int[0, 110]).Sample((hero, stats, kind, special) =>
        {
            var (tower, battle) = (game.Tower, BattleManager.Instance);
            // The index must match the letter in "ULR" further down: 0 is the monster above, 1
            // left, 2 right.
            var monster = MapManager.Instance.GetAllMonsters()[kind];
            (monster.HP, monster.ATK, monster.DEF, monster.magicAttak) = stats;
            // A monster without the component is skipped by the null-conditional assignment, so
            // the special figure reaches Mage or Leech and leaves Plain untouched.
            monster.Get<MagicMonster>()?.MAGIC_ATK = special;
            monster.Get<BloodSuckingMonster>()?.BloodSucking = special;
            foreach (var onScreen in (bool[])[true, false])
            {
                BattleManager.showBattleUI = onScreen;
                (tower.Stats.HP, tower.Stats.ATK, tower.Stats.DEF, tower.Stats.GOLD) = (hero.Item1, hero.Item2, hero.Item3, 0);
                var preview = battle.Cost(monster, trueCost: false);
                Assert.Equal(preview, battle.BattleCost(monster, trueCost: false));
                game.Walk("ULR"[kind].ToString());
                // A negative preview means the fight is refused, so neither hit points nor gold
                // may move. Otherwise the loss is exactly the preview, and the gold is 3.
                game.Expect(preview < 0 ? $"HP={hero.Item1} GOLD=0 lock=0" : $"HP={hero.Item1 - preview} GOLD=3 lock=0");
            }
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void TheThresholdIsTheLeastAttackThatSavesABlow() =>
        Gen.Select(Gen.Int[1, 400], Gen.Int[1, 5000], Gen.Int[0, 300]).Sample((attack, hp, def) =>
        {
            // With 20 attack against 100 hit points and 10 defence, ten blows are needed; 21 still
            // needs ten and 22 needs nine, so NextATK is 2 and NextTurn 1.
            Forecast With(int rise) => Damage.Forecast(attack + rise, 10, hp, 35, def, ignoresDefence: false, special: 0);
            var now = With(0);
            // A fight won in one blow has no blow left to save, which is reported as 0.
            if (now.NeedTurn == 1) return now.NextATK == 0;
            var (almost, then) = (With(now.NextATK - 1), With(now.NextATK));
            if (almost.Cost != now.Cost) return false;
            // When the fight can't be won yet, the threshold is the attack that first makes it
            // winnable, and there is no earlier cost to subtract from.
            if (now.Cost < 0) return then.Cost >= 0;
            return now.NextTurn > 0 && (now.NeedTurn - then.NeedTurn, now.Cost - then.Cost) == (now.NextTurn, now.NextCost);
        }, iter: 5000, threads: 1);

    /// <summary>
    /// The plain fight costs 50. Magic adds its flat 30, leaving 920; blood sucking takes 25% of
    /// 1000 first, leaving 700.
    /// </summary>
    [Theory]
    [InlineData("MAGIC_ATK: 30", "受到魔法攻击，生命减少 30", 920)]
    [InlineData("BloodSucking: 25", "受到吸血效果，生命减少 250", 700)]
    public void AnAbilityIsAnnouncedAtTheFirstBumpAndPaidInTheFight(string ability, string tip, int left)
    {
        using var game = new TowerFixture(24).Floor("@ M ..", $"M: {{ monster: m1, {ability} }}").Start();
        game.Tap(2, 0);
        game.Click("取消");
        game.Expect("HP=1000");
        // Not settling stops the clock between the bump and the end of the fight, so the tip is
        // seen before the payment.
        game.Press(Key.Right, 0.05f, settle: false);
        Assert.Equal(1, game.TimesTold(tip));
        game.Settle();
        game.Expect($"HP={left}");
    }

    [Fact]
    public void FallenBossesStrengthenTheirKindOnThisFloorAndOnOthers()
    {
        const string Story = """
            declare { IsKill_16_Boss = 'bool', IsKill_21_Boss = 'bool' }
            block('Act', function() var.IsKill_16_Boss = true ReFreshSpecialMonsters() end)
            """;
        const string Guard = "G: { monster: m1, monsterId: 20012 }";
        using var game = new TowerFixture(24) { Story = Story }.Floor("G @ /\\", Guard).Floor(1, "G ..", Guard).Start();
        (int, int, int, int, int) Stats() => game.Tower.Map.Foes().Select(foe => (foe.HP, foe.ATK, foe.DEF, foe.DROP_EXP, foe.DROP_GOLD)).Single();
        game.Play("Act");
        Assert.Equal((3333, 1200, 1133, 100, 112), Stats());
        // The flag is set without a refresh, so the guard upstairs must pick up both bosses on
        // arrival. The reload afterwards shows that the increase isn't applied a second time.
        game.Set("IsKill_21_Boss=true");
        game.Walk("R");
        Assert.Equal((4999, 2400, 2266, 125, 140), Stats());
        game.SaveAndContinue();
        Assert.Equal((4999, 2400, 2266, 125, 140), Stats());
    }

    /// <summary>
    /// The chosen share is 50% of the monster's 100 attack. At 50 defence five blows cost 50 each,
    /// leaving 750; at 51 the defence is ignored and they cost 100 each, leaving 500.
    /// </summary>
    [Theory]
    [InlineData(50, 750)]
    [InlineData(51, 500)]
    public void InTheMagicDifficultyAMonsterIgnoresADefenceAboveItsShare(int defence, int left)
    {
        var story = "block('Floor3_Enter', function() if GetMagicModeRate() == 0 then MagicModeSelectRate() end end)";
        using var game = new TowerFixture(24) { Mode = Difficulty.Magic, Story = story }
            .Floor(3, "@ M", "M: { monster: m1, ATK: 100 }").Start();
        game.Click("@Rate_50");
        game.Set($"DEF={defence}");
        game.SaveAndContinue();
        game.Walk("R");
        game.Expect($"HP={left}");
    }

    [Fact]
    public void TheKeyThatReadsOnThroughTheFairyDoesNotAlsoPickARate()
    {
        var story = "block('Floor3_Enter', function() if GetMagicModeRate() == 0 then say('仙子', '选一个吧。') MagicModeSelectRate() end end)";
        using var game = new TowerFixture(24) { Mode = Difficulty.Magic, Story = story }.Floor(3, "@ ..").Start();
        Assert.True(game.Shows("选一个吧"));

        // A second press hard on the heels of the one that ends the line is that reader's, not an answer.
        game.Press(Key.Space, settle: false);
        // A tenth of a second is too soon for the next press to count as an answer; the later one
        // takes the 100 rate.
        game.RunFrames(GameTime.Frames(0.1f));
        game.Press(Key.Space);
        Assert.Equal(0, GameManager.Instance.GetMagicModeRate());

        game.Press(Key.Space);
        Assert.Equal(100, GameManager.Instance.GetMagicModeRate());
    }
}
