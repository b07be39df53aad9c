/*
 * Shows the best sword and shield the hero holds and keeps the tool buttons in step with the bag.
 * RefreshEquip and RefreshBagItems only read the bag and redraw; the rest of the class calls them
 * at the start and after each bag change. OnBagItemClick goes the other way and hands a held tool
 * to Zorvex_BagManager.
 */
namespace Youlei.Game;

// The best sword and shield, and the buttons of the tools.
public sealed partial class Zorvex_UIMain
{
    const string EquipmentSheet = "Sprites/item3.png";
    const string BagButtonSuffix = "_Button";

    // Each list runs from the best to the worst.
    static readonly int[] weaponeIds = [Items.DivineSword, Items.HolySword, Items.KnightSword, Items.SilverSword, Items.IronSword];
    static readonly string[] weaponeNames = ["神圣剑", "圣剑", "骑士剑", "银剑", "铁剑"];
    /// <summary>
    /// Frames of EquipmentSheet, matched by position with the ids and names: IronSword is last in
    /// all three lists and so takes frame 0. A new entry must go to the same place in each.
    /// </summary>
    static readonly int[] weaponeIndex = [4, 3, 2, 1, 0];
    static readonly int[] shieldIds = [Items.DivineShield, Items.HolyShield, Items.KnightShield, Items.SilverShield, Items.IronShield];
    static readonly string[] shieldNames = ["神圣盾", "圣盾", "骑士盾", "银盾", "铁盾"];
    static readonly int[] shieldIndex = [9, 8, 7, 6, 5];

    public Text weaponText = null!;
    public Image weaponIcon = null!;
    public Text shieldText = null!;
    public Image shieldIcon = null!;
    public ScrollView bagItems = null!;

    /// <summary>The buttons' items in the template's order, which the buttons themselves soon leave.</summary>
    int[]? bagItemIds;

    public void RefreshEquip()
    {
        ShowBest(weaponeIds, weaponeNames, weaponeIndex, weaponText, weaponIcon);
        ShowBest(shieldIds, shieldNames, shieldIndex, shieldText, shieldIcon);
    }

    /// <summary>Lights and counts the tools that the hero has, and puts them first.</summary>
    public void RefreshBagItems()
    {
        // Each button must be named by a whole number and the suffix, or int.Parse throws.
        bagItemIds ??= [.. bagItems.content.Children.Select(button => int.Parse(button.Name.Replace(BagButtonSuffix, "")))];
        var owned = 0;
        foreach (var id in bagItemIds)
        {
            var (button, count) = (bagItems.content.Child(id + BagButtonSuffix), Game.Bag.GetItem(id));
            Light(button.Require<Button>(), count > 0);
            button.Find("Num")?.SetActive(count > 0);
            button.Find("Num/Text")?.Require<Text>().text = count.ToString();
            // Held tools take places 0, 1 and so on in template order: if only the second and
            // fourth are held, they move to 0 and 1.
            if (count > 0) button.SiblingIndex = owned++;
        }
    }

    public void OnBagItemClick(int item_id)
    {
        if (item_id == 0) Log.Error("没有配置 item_id");
        else if (Allows(Holds(item_id) ? null : "还没有获得该道具")) Zorvex_BagManager.Instance.UseItem(item_id, force: false);
    }

    static void ShowBest(int[] ids, string[] names, int[] frames, Text label, Image icon)
    {
        // The first id held is the best one, as the lists run downwards; -1 means that none is
        // held.
        var best = Array.FindIndex(ids, Holds);
        label.text = best < 0 ? "无" : names[best];
        icon.Object.SetActive(best >= 0);
        if (best >= 0) Utils.ChangeSprite(icon.Object, EquipmentSheet, frames[best]);
    }
}
