namespace Youlei.Game;

/// <summary>Starts a tower's story blocks, and carries out the commands that both towers' stories share.</summary>
public abstract partial class DialogBridge : SceneManager
{
    const int ReleaseFrames = 5;

    public Flowchart flowChat = null!;
    public UIManager uIManager = null!;

    /// <summary>Holds of blocks that have not ended yet.</summary>
    int running;

    /// <summary>Those, and the holds that wait for their release.</summary>
    int held;

    protected static TowerGame Game => TowerGame.Current;

    /// <summary>Starts a block, which holds the hero until shortly after its end. False when there is no such block.</summary>
    [Command]
    public bool Show(string blockId, Action? callback = null)
    {
        if (flowChat is not { IsAlive: true })
        {
            Log.Error("No Flowchart");
            return false;
        }
        if (!flowChat.HasBlock(blockId)) return false;
        OnBlockBegin(blockId);
        flowChat.ExecuteBlock(blockId, () =>
        {
            OnBlockEnd(blockId);
            callback?.Invoke();
        });
        return true;
    }

    [Command]
    public void OnBlockBegin(string blockId)
    {
        running++;
        held++;
        Game.SetPlayerCanMove(false);
        uIManager.ShowMainMask(true);
    }

    [Command]
    public void OnBlockEnd(string blockId)
    {
        if (running == 0) return;
        running--;
        DelayCallManager.Instance()
            .AddDelay(Release, null, ReleaseFrames, isSameFunctionCallOnce: false, isSameFunctionChangeArg: false, isResetDelay: false);
    }

    [Command]
    public bool GetFlowChatBoolariable(string key) => flowChat.Variables.GetBool(key);

    [Command]
    public void ShowPopTips(string content) => uIManager.ShowTips(content);

    [Command]
    public void ShowConfirmBox(string content, string? callbackBlockId) => uIManager.Confirm(content, () =>
    {
        if (!string.IsNullOrEmpty(callbackBlockId)) Show(callbackBlockId);
    });

    [Command]
    public void AddItem(int itemId, int num) => Game.Bag.Increase(itemId, num);

    [Command]
    public int GetItem(int itemId) => Game.Bag.GetItem(itemId);

    [Command]
    public void AddPlayerAttribute(string attr, int num)
    {
        var stats = Game.Stats;
        switch (attr)
        {
            case nameof(stats.HP): stats.HP += num; ShowPopTips("生命提升 " + num); break;
            case nameof(stats.ATK): stats.ATK += num; ShowPopTips("攻击提升 " + num); break;
            case nameof(stats.DEF): stats.DEF += num; ShowPopTips("防御提升 " + num); break;
        }
        stats.Announce();
    }

    /// <summary>
    /// Raises life, attack and defence at once, told in one tip that begins with where the help comes from (three tips of
    /// their own would pile up over the map beside whatever else has just been said) and heard as a pickup is.
    /// </summary>
    [Command]
    public void AddStrength(int life, int strength, string? source)
    {
        var stats = Game.Stats;
        stats.HP += life;
        stats.ATK += strength;
        stats.DEF += strength;
        ShowPopTips($"{source}生命 +{life}，攻防各 +{strength}");
        Game.Sound.PlaySound(Game.Sound.item);
        stats.Announce();
    }

    /// <summary>The screen does not shake on this platform.</summary>
    [Command]
    public void Shake() { }

    protected override void Start() => flowChat.Story.Bind(this);

    /// <summary>A script that takes a hold itself and then fails, or is stopped, must not keep the hero for ever.</summary>
    protected override void LateUpdate()
    {
        if (running > 0 && !flowChat.IsRunningBlocks) OnBlockEnd("");
    }

    void Release(object? _)
    {
        Game.SetPlayerCanMove(true);
        uIManager.ShowMainMask(--held > 0);
    }
}
