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

    protected override int Conclude()
    {
        VersionLine.Write50(versionText);
        if (Zorvex_GameManager.Instance.GameWinType == Zorvex_GameManager.WithoutLastFight)
            Object.Child<Text>("GameObject/Motto").text = LeaseMotto;
        return ShowPlayerAttr();
    }
}
