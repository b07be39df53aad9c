namespace Youlei.Game;

/// <summary>What opens a door: nothing at all, an item, the death of some monsters, or only the story.</summary>
public enum DoorEvents { NONE = 0, NEED_ITEM = 1, DIE_MONSTERS = 2, NEVER = 99 }

public sealed class Zorvex_Door : Doorway
{
    /// <summary>The kinds of door that no key opens: a gate and a grille.</summary>
    const int Gate = 10004, Grille = 10005;

    /// <summary>The kind of door that looks like the wall and opens at a push.</summary>
    public const int Secret = 10007;

    /// <summary>The kind of door, by its key's id.</summary>
    public int DoorId;

    public DoorEvents eventName;

    /// <summary>The item's id, or the monsters' names.</summary>
    public string[] eventParams = [];

    /// <summary>Whether a block runs once it has opened for good.</summary>
    public bool TRIGGER_EVENT;

    /// <summary>What that block's name begins with, if not the door's own.</summary>
    public string TRIGGER_EVENT_NAME = "";

    Action? release;

    public override bool PassesForWall => DoorId == Secret;

    public void CheckEvent(DoorEvents eventName)
    {
        var opens = eventName switch
        {
            DoorEvents.NONE => true,
            DoorEvents.NEED_ITEM => TakeItem(),
            DoorEvents.DIE_MONSTERS => AreGuardsDead(),
            _ => false,
        };
        if (opens) Open(destory: true);
        else if (WhyShut() is { } why) Refuse(why);
    }

    /// <summary>
    /// What a bump tells of a gate or a grille that no key opens, as long as it stays shut. A secret door, which looks like
    /// the wall, keeps quiet.
    /// </summary>
    string? WhyShut() => (eventName, DoorId) switch
    {
        (DoorEvents.DIE_MONSTERS or DoorEvents.NEVER, Gate) => "闸门没有锁眼，钥匙打不开",
        (DoorEvents.DIE_MONSTERS or DoorEvents.NEVER, Grille) => "铁栅门没有锁眼，钥匙打不开",
        _ => null,
    };

    /// <param name="destory">False to hide it only, so that it can be closed again.</param>
    public void Open(bool destory)
    {
        if (Fate == Fate.Vanishing) return;

        // Were the game saved or the floor left before the block starts, the door would be gone and the block never run.
        if (destory && TRIGGER_EVENT) release = Game.HoldForFight();
        Swing(destory ? Fate.Vanishing : Fate.Hiding, Opened);
        if (!Object.ActiveInHierarchy) Animation.Stop();
    }

    public void Close()
    {
        Object.SetActive(true);
        Release();
        Swing(Fate.Staying, () => collided = false);
        RebuildGrid();
    }

    protected override void Try() => CheckEvent(eventName);

    protected override void OnDisable()
    {
        base.OnDisable();
        Release();
    }

    void Opened()
    {
        collided = false;
        if (Fate == Fate.Vanishing)
        {
            DestoryDoor();
            if (TRIGGER_EVENT) Game.Dialog.Show((TRIGGER_EVENT_NAME != "" ? TRIGGER_EVENT_NAME : Object.Name) + BlockSuffix.Open);
            Release();
            return;
        }
        Fate = Fate.Staying;
        Object.SetActive(false);
        Animation.Reset();
        RebuildGrid();
    }

    void Release()
    {
        release?.Invoke();
        release = null;
    }

    bool TakeItem()
    {
        var itemId = eventParams is [var first, ..] ? int.Parse(first) : 0;
        if (itemId == 0) Log.Error("没有配置道具 ID");
        return itemId != 0 && TakeKey(itemId);
    }

    bool AreGuardsDead()
    {
        var living = eventParams.FirstOrDefault(name => !Zorvex_SaveLoad.Instance.ContainsDieMonster(name));
        if (living != null) Log.Info("还没有杀死怪物 " + living);
        return living == null;
    }
}
