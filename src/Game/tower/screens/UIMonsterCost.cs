namespace Youlei.Game;

/// <summary>The figure on a monster: what fighting it would cost.</summary>
public sealed class UIMonsterCost : Component
{
    const float FigureSize = 32;
    const float WordsSize = 26;

    public SceneObject bg = null!;
    public Text numText = null!;

    /// <param name="num">The hit points lost, or -1 when the monster cannot be hurt.</param>
    /// <param name="nextATK">The rise in attack that would make the fight cheaper.</param>
    public void SetNum(int num, int nextATK)
    {
        var figure = num == 0 ? $"<color=green>{num}</color>"
            : num < 0 ? "<color=red>不可战胜</color>"
            : num >= TowerGame.Current.Stats.HP ? $"<color=red>{num}</color>"
            : $"<color=white>{num}</color>";
        var withThreshold = nextATK >= 0 && BattleManager.showLinjie;
        numText.fontSize = num < 0 ? WordsSize : FigureSize;
        numText.align = withThreshold ? TextAlign.LowerLeft : TextAlign.MiddleCenter;
        numText.text = withThreshold ? $"{nextATK}\n{figure}" : figure;
    }

    public void UpdatePosition(Vector2 pos) => bg.Position = App.Scene.MainCamera!.WorldToScreen(pos);
}
