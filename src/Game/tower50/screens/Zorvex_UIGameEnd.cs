namespace Youlei.Game;

/// <summary>The ending of the 50-floor tower, with the summary of the game.</summary>
public sealed class Zorvex_UIGameEnd : VictoryWindow
{
    /// <summary>Writes the summary, reports an honest win and gives the score, which only "ancient" games have.</summary>
    public int ShowPlayerAttr()
    {
        var game = Zorvex_GameManager.Instance;
        var (hero, bag) = (game.Stats, game.Bag);
        var (yellow, blue, red) = (bag.GetItem(Items.YellowKey), bag.GetItem(Items.BlueKey), bag.GetItem(Items.RedKey));
        var score = EndingScore.Of(hero.HP, hero.ATK, hero.DEF, yellow, blue, red, game.GameWinType);
        var figures = $"生命：{hero.HP}\n攻击：{hero.ATK}\n防御：{hero.DEF}\n精灵眷顾次数：{game.GiftCount}";
        Object.Child<Text>("GameObject/attr").text = game.Difficult switch
        {
            Difficulty.Easy => "您可以继续挑战<color=red>经典模式</color>和<color=red>上古模式</color>。",
            Difficulty.Ancient => $"{score.Working}<color=red>总分：{score.Total}</color>\n{figures}",
            _ => $"通关数据\n\n{figures}\n\n您可以继续挑战<color=red>上古模式</color>。",
        } + "\n\n祝你开心每一天";
        if (!Zorvex_GameManager.DEBUG) StatSDK.Instance.OnAchievementUnlock("Game50_GameWin");
        return game.Difficult == Difficulty.Ancient ? score.Total : 0;
    }

    /// <summary>The closing line of a hero who signed the lease: the dawn comes back, but only rented.</summary>
    public const string LeaseMotto = "黎明租回来了，租金记在子孙账上。";

    /// <summary>The heading of that ending, as its button named it: the game is over, but nothing was won back.</summary>
    public const string LeaseTitle = "就此通关";

    /// <summary>
    /// The closing line of each debt fought for, as the story's last words tell it: the dawn alone, every debt of the keep,
    /// or the keep itself wiped away.
    /// </summary>
    public static readonly string[] TierMottos = ["云海之上，黎明回来了。", "当票烧尽，谁也不再欠谁。", "幽垒没了，城头上照样天亮。"];

    protected override int Conclude()
    {
        VersionLine.Write50(versionText);
        var ending = Zorvex_GameManager.Instance.GameWinType;
        var motto = Object.Child<Text>("GameObject/Motto");
        if (ending == Zorvex_GameManager.WithoutLastFight)
            (motto.text, Object.Child<Text>("GameObject/Title/Text").text) = (LeaseMotto, LeaseTitle);
        else if (ending >= 1 && ending <= TierMottos.Length) motto.text = TierMottos[ending - 1];
        return ShowPlayerAttr();
    }
}
