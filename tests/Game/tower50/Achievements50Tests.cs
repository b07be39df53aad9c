/*
 * Checks which achievements of tower 50 are earned, by number, and mostly where each boundary
 * lies. Every test sets up a state just short of or just at a condition, performs one deed (a
 * pickup, a fight, a step, a purchase, a script call or a win) and compares game.Awards with the
 * complete list expected. An extra award therefore fails a row as surely as a missing one.
 */
namespace Youlei.Tests;

public class Achievements50Tests
{
    const string FiveTools = "10015|10041|10023|10019|10020";

    /// <summary>
    /// Expands to flags such as NPC_Floor6_30002_TALKED, the ones that record a talk with a
    /// merchant.
    /// </summary>
    static readonly string[] Merchants = Array.ConvertAll(
        ["6_30002", "7_30002", "12_30002_1", "15_30002", "31_30002", "38_30002", "39_30002", "45_30002", "47_30002"],
        merchant => $"NPC_Floor{merchant}_TALKED");

    /// <summary>
    /// Some finds depend on their surroundings: 10046 and 10051 earn nothing on floor 9 but do on
    /// floor 10, 10049 needs the hidden wall of floor 38 gone, and 10050 needs the trigger of floor
    /// 43 still in place.
    /// </summary>
    [Theory]
    [InlineData(2, 10042, "1")]
    [InlineData(2, 10047, "2")]
    [InlineData(2, 10043, "4")]
    [InlineData(2, 10022, "6")]
    [InlineData(2, 10019, "11")]
    [InlineData(2, 10015, "13")]
    [InlineData(2, 10018, "14")]
    [InlineData(2, 10020, "17")]
    [InlineData(2, 10014, "18")]
    [InlineData(2, 10041, "19")]
    [InlineData(2, 10025, "21")]
    [InlineData(2, 10017, "22")]
    [InlineData(9, 10046, "")]
    [InlineData(10, 10046, "23")]
    [InlineData(9, 10051, "")]
    [InlineData(10, 10051, "15")]
    [InlineData(38, 10049, "10", "hiddenWall: true, name: Floor38_HW_1, active: false")]
    [InlineData(38, 10049, "", "hiddenWall: true, name: Floor38_HW_1")]
    [InlineData(43, 10050, "16", "trigger: step, name: Floor43_GridTrigger")]
    [InlineData(43, 10050, "")]
    public void ForFinding(int floor, int itemId, string earned, string beside = "item: k1")
    {
        using var game = new TowerFixture(50).Floor(floor, "@ I X", $"I: {{ item: k1, ITEMID: {itemId} }}", $"X: {{ {beside} }}").Start();
        game.Walk("R");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// Rows differ in one condition to isolate an award. One purchase at Shop_4 loses 31, a second
    /// loses 29 too; 33 needs twelve named monsters standing, not eleven. After the loss of one, 5
    /// hit points leave 4 and earn 35, while 6 leave 5 and don't. The 3 gold of the fight lift 9997
    /// to 10000 for 38, but 9996 just to 9999.
    /// </summary>
    [Theory]
    [InlineData(10, 20011, "Shop_4=0", "3 29 31")]
    [InlineData(10, 20011, "Shop_4=1", "3 29")]
    [InlineData(10, 20011, "Shop_4=2", "3")]
    [InlineData(10, 20011, "Gifts=a", "3")]
    [InlineData(11, 20011, "", "")]
    [InlineData(20, 20008, "Shop_4=1 Shop_12=2 10022=1", "7 30 32")]
    [InlineData(20, 20008, "Shop_4=2 Shop_12=2", "7 30 42")]
    [InlineData(20, 20008, "Shop_12=5 10022=1", "7")]
    [InlineData(35, 20001, "", "43")]
    [InlineData(35, 20001, "10025=1", "")]
    [InlineData(
        40, 20026, "", "12 33",
        "Floor40_1 Floor40_2 Floor40_3 Floor40_4 Floor40_5 Floor40_6 Floor40_7 Floor40_8 Floor40_9 Floor40_10 Floor40_11 Floor40_12")]
    [InlineData(
        40, 20026, "", "12",
        "Floor40_1 Floor40_2 Floor40_3 Floor40_4 Floor40_5 Floor40_6 Floor40_7 Floor40_8 Floor40_9 Floor40_10 Floor40_11")]
    [InlineData(49, 20049, "", "20")]
    [InlineData(49, 20050, "", "37", "Floor49_BOSS_2")]
    [InlineData(49, 20050, "", "", "Floor49_BOSS_2 Floor49_12")]
    [InlineData(49, 20050, "", "")]
    [InlineData(50, 20057, "", "25")]
    [InlineData(50, 20058, "", "25 40")]
    [InlineData(50, 20059, "", "25 41")]
    [InlineData(2, 1, "DEF=101", "28")]
    [InlineData(1, 1, "NoHurtMonster=1", "")]
    [InlineData(2, 1, "HP=6", "")]
    [InlineData(2, 1, "HP=5", "35")]
    [InlineData(2, 1, "GOLD=9996", "")]
    [InlineData(2, 1, "GOLD=9997", "38")]
    public void ForAFightThatCostsOneHitPoint(int floor, int monsterId, string hero, string earned, string others = "Bystander")
    {
        // The monster has to survive one blow to strike back once, for 101 - 100 = 1. The tools
        // 10022 and 10025 double the hero's attack against these kinds, so its hit points are
        // doubled too.
        var hp = hero.Contains("10022") || hero.Contains("10025") ? 300 : 150;
        using var game = new TowerFixture(50)
            .Floor(floor, "@ M X", $"M: {{ monster: m1, name: Floor49_5, monsterId: {monsterId}, HP: {hp}, ATK: 101 }}", Crowd(others.Split(' ')))
            .Start(hero);
        game.Walk("R");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// The limit applies to the hit points before the squeeze: 99 earns the award and 100 doesn't.
    /// </summary>
    [Theory]
    [InlineData(99, "36")]
    [InlineData(100, "")]
    public void ForBeingSqueezedWhileWeak(int hp, string earned)
    {
        using var game = new TowerFixture(50).Floor("W .. W / ## @", "W: { monster: m9, SQUEEZE_ATK_RATE: 50 }").Start($"10051=0 HP={hp}");
        game.Walk("U");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// One point of defence separates the rows, a total of 770 against 769.
    /// </summary>
    [Theory]
    [InlineData("ATK=670 DEF=100", "39")]
    [InlineData("ATK=670 DEF=99", "")]
    public void ForADeepDraught(string hero, string earned)
    {
        using var game = new TowerFixture(50) { Mode = Difficulty.Ancient }.Start(hero + " 10041=1");
        game.ClickThrough("@10041_Button", "确定");
        Assert.Equal(earned, game.Awards);
    }

    [Theory]
    [InlineData(19, "")]
    [InlineData(20, "47")]
    [InlineData(21, "47 56")]
    public void ForPurchases(int purchases, string earned)
    {
        // The count starts one short, so the click below makes the purchase that is named. The
        // start at 20 still earns 47 along with 56, so 47 isn't tied to the moment of reaching 20.
        using var game = new TowerFixture(50) { Story = "block('Act', function() OpenShop(4) end)" }.Start($"GOLD=9999 SHOP_COUNT={purchases - 1}");
        game.Play("Act");
        game.Click("@Button_0");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// Award 26 needs the nine monsters of floor 36 still there when the dialogue ends, so removing
    /// one loses it. A rise of 15 earns 63, but 14.5 followed by 50 on attack alone doesn't.
    /// </summary>
    [Theory]
    [InlineData("FlyTo(36, 1, 1)", "9")]
    [InlineData("TriggerDialogEnd('NPC_Floor26_PRINCESS')", "24")]
    [InlineData("TriggerDialogEnd('NPC_Floor29_30003')", "8")]
    [InlineData("TriggerDialogEnd('Floor40_GridTrigger_Win')", "34")]
    [InlineData("TriggerDialogEnd('Floor48_2_AFTER_DIE')", "27")]
    [InlineData("TriggerDialogEnd('Floor36_GridTrigger')", "26")]
    [InlineData("Remove('Monsters/Floor36_9') TriggerDialogEnd('Floor36_GridTrigger')", "")]
    [InlineData("AddATKDEFByRate(15)", "63")]
    [InlineData("AddATKDEFByRate(14.5) AddATKByRate(50)", "")]
    [InlineData("GameWin(-1)", "")]
    public void InTheStory(string lua, string earned)
    {
        using var game = new TowerFixture(50) { Story = $"block('Act', function() {lua} end)" }
            .Floor("@ X", Crowd(Enumerable.Range(1, 9).Select(number => "Floor36_" + number))).Start("ATK=103");
        game.Play("Act");
        Assert.Equal(earned, game.Awards);
    }

    /// <summary>
    /// Neighbouring rows sit on either side of a limit, such as 19999 and 20000 hit points. With
    /// 10014 missing, seven tools earn 44; without 10022 as well, six also earn 45; three other
    /// tools in their place bring the count back to eight and earn nothing. In the ancient
    /// difficulty 54 comes from either the hit points or the attack and defence, and 55 takes both.
    /// </summary>
    [Theory]
    [InlineData("HP=19999 ATK=499 DEF=659 10001=29 10002=5 10003=2", "")]
    [InlineData("HP=20000 ATK=500 DEF=660 10001=30 10002=6 10003=3", "46 48 50 52 61 64")]
    [InlineData("HP=21999 ATK=519 DEF=689", "48 50 52")]
    [InlineData("HP=22000 ATK=520 DEF=690", "48 49 50 51 52 53")]
    [InlineData("ATK=549 DEF=719", "50 51 52 53")]
    [InlineData("ATK=550 DEF=720", "50 51 52 53 57 58")]
    [InlineData("10014=0", "44")]
    [InlineData("10014=0 10022=0", "44 45")]
    [InlineData("10014=0 10022=0 10025=0 ItemsGeted=" + FiveTools + "|10021|10006|10018", "")]
    [InlineData("NPC_Floor12_30002_Times=0", "59")]
    [InlineData("NPC_Floor12_30002_Times=0 NPC_Floor47_30002_TALKED=true", "")]
    [InlineData("ShopBuyHP=0", "62")]
    [InlineData("ShopBuyHP=0 ShopBuyATK=1", "")]
    [InlineData("ShopBuyHP=0 GameVersion=1.8.10", "62")]
    [InlineData("ShopBuyHP=0 GameVersion=1.8.1", "")]
    [InlineData("ShopBuyHP=0 GameVersion=beta", "")]
    [InlineData("HP=15999 10003=2 10002=4 10001=4 ATK=200 DEF=380", "", "ancient")]
    [InlineData("HP=16000 10003=2 10002=4 10001=4 ATK=200 DEF=380", "54", "ancient")]
    [InlineData("HP=15999 10003=2 10002=4 10001=4 ATK=440 DEF=400", "54", "ancient")]
    [InlineData("HP=16000 10003=2 10002=4 10001=4 ATK=440 DEF=400", "54 55", "ancient")]
    [InlineData("HP=16000 10003=2 10002=4 10001=4 ATK=440 DEF=400", "")]
    public void ForWinning(string hero, string earned, string mode = "classic") => Assert.Equal(earned, AfterAWin(hero, mode));

    /// <summary>
    /// Skipping the first merchant leaves eight flags of nine, which isn't enough.
    /// </summary>
    [Theory]
    [InlineData(0, "60")]
    [InlineData(1, "")]
    public void ForBuyingFromEveryMerchant(int passedBy, string earned) =>
        Assert.Equal(earned, AfterAWin(string.Join(' ', Merchants.Skip(passedBy).Select(flag => flag + "=true")), Difficulty.Classic));

    /// <summary>But for what is given, the hero has taken eight tools, bought hit points and traded once, which earns nothing.</summary>
    static string AfterAWin(string hero, string mode)
    {
        // Each entry ends with a comma, so the declaration of NPC_Floor12_30002_Times can follow
        // directly.
        var flags = string.Concat(Merchants.Select(flag => flag + " = 'bool', "));
        var story = $"declare {{ {flags} NPC_Floor12_30002_Times = 'int' }} block('Act', function() GameWin(3) end)";
        // The given settings come last so that they override the neutral ones before them; a row
        // with 10014=0 relies on that order.
        using var game = new TowerFixture(50) { Mode = mode, Story = story }
            .Start($"10014=1 10022=1 10025=1 ItemsGeted={FiveTools} ShopBuyHP=1 NPC_Floor12_30002_Times=1 {hero}");
        game.Play("Act");
        return game.Awards;
    }

    /// <summary>
    /// Puts all the names into the single cell X, so the size of the crowd doesn't alter the map.
    /// </summary>
    static string Crowd(IEnumerable<string> names) => $"X: [{string.Join(", ", names.Select(name => $"{{ monster: m9, name: {name} }}"))}]";
}
