/*
 * Applies an item as it is picked up: some set a story flag and save, holy water and the key ring
 * take effect at once, and the rest go into the bag.
 */
namespace Youlei.Game;

public sealed class Item : Pickup
{
    protected override void Apply()
    {
        switch (ITEMID)
        {
            case Items24.HeartStaff: Remember(StoryKeys24.HeartStaffFound); break;
            case Items24.FireStaff: Remember(StoryKeys24.FireStaffFound); break;
            case Items24.Chisel: TellAndRemember(StoryKeys24.ChiselFound); break;
            case Items24.Cross: TellAndRemember(StoryKeys24.CrossFound); break;
            // The gain equals the current hit points, so a hero with 500 is given 500 more.
            case Items24.HolyWater: Game.Stats.AddHP(Game.Stats.HP); break;
            case Items24.KeyRing:
                foreach (var key in Items.Keys) Game.Bag.Increase(key, 1);
                break;
            default: Game.Bag.Gain(this, 1); break;
        }
    }

    void TellAndRemember(string flag)
    {
        Game.Dialog.Show(Object.Name);
        Remember(flag);
    }

    static void Remember(string flag)
    {
        // The flag is set first so that the save includes it.
        Game.Flowchart.Variables.SetBool(flag, true);
        SaveLoad.Instance.SaveAll("");
    }
}
