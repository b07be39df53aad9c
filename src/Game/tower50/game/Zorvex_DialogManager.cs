/*
 * Gives the story its commands on strength, gold, items, notes, music and the end of the game.
 * Most hand straight over to the manager concerned. Strength is either overwritten through
 * SetStrength or raised by a percentage through Raise, which returns the gain so that the tip and
 * the event can report the real number.
 */
namespace Youlei.Game;

/// <summary>The 50-floor story's own commands on the hero, the bag and the sound.</summary>
public sealed partial class Zorvex_DialogManager : DialogBridge
{
    public static Zorvex_DialogManager Instance => Of<Zorvex_DialogManager>();

    /// <summary>Back to the strength with which the hero arrives, without keys or gold.</summary>
    [Command]
    public void InitAttr()
    {
        // Taking away exactly the number held empties each kind of key.
        foreach (var key in Items.Keys) Game.Bag.Decrease(key, Game.Bag.GetItem(key));
        Game.Stats.GOLD = 0;
        SetStrength(1000, 100);
    }

    /// <summary>The strength with which the climb begins.</summary>
    [Command]
    public void InitPlayerAttr()
    {
        if (Game.Difficult != Difficulty.Easy)
        {
            SetStrength(400, 10);
            return;
        }
        // The keys come on top of those in the bag, whereas SetStrength overwrites.
        AddItem(Items.YellowKey, 3);
        AddItem(Items.BlueKey, 2);
        AddItem(Items.RedKey, 1);
        SetStrength(800, 15);
    }

    [Command]
    public bool SubItem(int itemId, int num) => Game.Bag.Decrease(itemId, num);

    [Command]
    public void AddGold(int num) => Game.Stats.AddGold(num);

    [Command]
    public bool SubGold(int num)
    {
        // All or nothing: with 50 gold, a price of 60 returns false and leaves the 50.
        if (Game.Stats.GOLD < num) return false;
        Game.Stats.SubGold(num);
        return true;
    }

    [Command]
    public void AddATKByRate(float rate) => ShowPopTips("攻击力 +" + RaiseATK(rate));

    [Command]
    public void AddDEFByRate(float rate) => ShowPopTips("防御力 +" + RaiseDEF(rate));

    [Command]
    public void AddATKDEFByRate(float rate)
    {
        var (atk, def) = (RaiseATK(rate), RaiseDEF(rate));
        ShowPopTips($"攻击力 +{atk}，防御力 +{def}");
        EventManager.Instance.TriggerEvent(GameEvent.AddATKDEFByRate, atk, def);
    }

    [Command]
    public void PlayBgMusic(string clip, bool loop) => Game.Sound.PlayBgMusic(Clip("Music", clip), loop: loop);

    [Command]
    public void PlaySound(string clip) => Game.Sound.PlaySound(Clip("Effects", clip));

    [Command]
    public void AddNotepad(int index) => Zorvex_NotepadManager.Instance.Add(index);

    [Command]
    public void GameEndChoice() => uIManager.Open("Prefabs_50/UI/GameEndChoice");

    [Command]
    public void TriggerDialogEnd(string dialogId) => EventManager.Instance.TriggerEvent(GameEvent.DialogEnd, dialogId);

    /// <summary>
    /// Announces once, after all three values are in place.
    /// </summary>
    static void SetStrength(int hp, int attackAndDefence)
    {
        (Game.Stats.HP, Game.Stats.ATK, Game.Stats.DEF) = (hp, attackAndDefence, attackAndDefence);
        Game.Stats.Announce();
    }

    static int RaiseATK(float rate) => Raise(Game.Stats.ATK, rate, Game.Stats.AddATK);

    static int RaiseDEF(float rate) => Raise(Game.Stats.DEF, rate, Game.Stats.AddDEF);

    static int Raise(int value, float rate, Action<int> add)
    {
        // The rate is a percentage of the present value. Halves round to the even number, so 10 at
        // 25 percent is 2.5 and gains 2, and a small value may gain nothing: 10 at 3 percent gives
        // 0.
        var gain = (int)MathF.Round(value * rate / 100);
        add(gain);
        return gain;
    }

    /// <summary>
    /// A missing clip stops with a story fault that names it, so a misspelt name does not pass as
    /// silence.
    /// </summary>
    AudioClip Clip(string folder, string name) =>
        BundleManager.LoadAudioClip($"Audio/{folder}/{name}{AssetPackage.ClipSuffix}")
        ?? throw flowChat.Story.FaultAtLastCall($"there is no clip '{name}'");
}
