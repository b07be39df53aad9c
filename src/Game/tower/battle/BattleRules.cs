namespace Youlei.Game;

/// <summary>A tower's battle manager, as far as previews and effects need it.</summary>
public abstract class BattleRules : SceneManager
{
    public UIManager uiManager = null!;
    public string boomPrefab = "Prefabs/FrameAnimations/Boom";

    protected static TowerGame Game => TowerGame.Current;

    /// <summary>The hit points that a fight would cost, or -1 when the monster cannot be hurt.</summary>
    /// <param name="trueCost">When false, a fight that the hero would not survive gives -1 as well.</param>
    public int SimpleMonsterCost(Foe monster, out int needTurn, out int nextATK, out int nextTurn, out int nextCost, bool trueCost)
    {
        (var cost, needTurn, nextATK, nextTurn, nextCost) = Game.Stats.Hero == null ? new Forecast(-1, 0, 0, 0, 0) : Preview(monster);
        return trueCost || cost < Game.Stats.HP ? cost : -1;
    }

    public int Cost(Foe monster, bool trueCost) => SimpleMonsterCost(monster, out _, out _, out _, out _, trueCost);

    public bool CanBeat(Foe monster) => Cost(monster, trueCost: false) >= 0;

    public SceneObject ShowBoom(Vector2 pos) => Effects.Play(boomPrefab, pos, uiManager.Object).Object;

    protected abstract Forecast Preview(Foe monster);

    protected override void Start()
    {
        var settings = SaveSettingInfo.Load(App.Saves);
        BattleManager.showBattleUI = settings.isBattleTipToggle;
        BattleManager.showLinjie = settings.showLinjie;
    }
}
