using System.Globalization;

namespace Youlei.Game;

/// <summary>The figure on a monster: what fighting it would cost, and, with thresholds shown, the rise in attack that would shorten the fight.</summary>
public sealed class UIMonsterCost : Component
{
    const float FigureSize = 32;
    const float WordsSize = 26;

    public SceneObject bg = null!;
    public Text numText = null!;

    /// <summary>The threshold. It stands apart from the cost, at the cell's left, so that each figure has a plate of its own.</summary>
    public Text linjieText = null!;

    /// <param name="num">The hit points lost, or -1 when the monster cannot be hurt.</param>
    /// <param name="nextATK">The rise in attack that would make the fight cheaper, or 0 when none would.</param>
    public void SetNum(int num, int nextATK)
    {
        var figure = num == 0 ? $"<color=green>{num}</color>"
            : num < 0 ? "<color=red>不可战胜</color>"
            : num >= TowerGame.Current.Stats.HP ? $"<color=red>{num}</color>"
            : $"<color=white>{num}</color>";
        var thresholds = BattleManager.showLinjie;

        // Among thresholds, a monster that costs nothing and that no rise would change only crowds the map.
        numText.Object.SetActive(!(thresholds && num == 0 && nextATK == 0));
        numText.fontSize = num < 0 ? WordsSize : FigureSize;
        numText.text = figure;
        linjieText.Object.SetActive(thresholds && nextATK > 0);
        linjieText.text = nextATK.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Puts the label over that point of the world. Words wider than a cell are kept on the map, which the camera centres,
    /// so that a monster on the edge column does not lose the ends of its label to the window's edge.
    /// </summary>
    public void UpdatePosition(Vector2 pos)
    {
        var camera = App.Scene.MainCamera!;
        var at = camera.WorldToScreen(pos);
        var edge = camera.WorldToScreen(camera.Object.Position + new Vector2(FloorPlan.Size / 2f, 0)).X;
        var room = edge - (numText.Object.ActiveSelf ? numText.ContentSize.X / 2 : 0);
        if (room > 0) at = at with { X = Math.Clamp(at.X, -room, room) };
        bg.Position = at;
    }
}
