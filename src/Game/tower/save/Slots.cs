namespace Youlei.Game;

/// <summary>The slots that the game writes by itself.</summary>
public static class Slots
{
    public const string Auto = "autosave";
    public const string Quick24 = "fastsave";
    public const string Quick50 = "fastsave_50";
}
