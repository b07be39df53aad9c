namespace Youlei.Game;

/// <summary>The names of the slots.</summary>
public static class Slots
{
    public const string Auto = "autosave";
    public const string Quick24 = "fastsave";
    public const string Quick50 = "fastsave_50";

    /// <summary>Followed by a number from 1, it names one of the player's own.</summary>
    public const string NumberedPrefix = "save";
}
