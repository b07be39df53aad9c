/*
 * Gives the story's variable names one place in code. Monster reads the two boss flags to decide
 * which promotions apply.
 */
namespace Youlei.Game;

/// <summary>The story variables that only this tower's rules use.</summary>
public static class StoryKeys24
{
    public const string Floor16BossKilled = "IsKill_16_Boss";
    public const string Floor21BossKilled = "IsKill_21_Boss";
    public const string ThiefTalked = "NPC_DaoZei_TALKED";
    public const string ChiselFound = "GetMoil_Talk";
    public const string ChiselDelivered = "GetMoil";
    public const string CrossFound = "GetCross";
    public const string FireStaffFound = "FireGoblet";
    public const string HeartStaffFound = "HeartGoblet";

    /// <summary>
    /// Filled by hand: a new constant above is missing here until it is added.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
        [Floor16BossKilled, Floor21BossKilled, ThiefTalked, ChiselDelivered, ChiselFound, CrossFound, FireStaffFound, HeartStaffFound];
}
