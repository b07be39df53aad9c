namespace Youlei.Game;

/// <summary>What follows an entity's name in the names of the story blocks that the rules start for it.</summary>
public static class BlockSuffix
{
    /// <summary>In place of the fight, when the hero bumps into a monster of the 50-floor tower.</summary>
    public const string Before = "_BEFORE";

    /// <summary>In place of a beaten monster's vanishing.</summary>
    public const string Die = "_DIE";

    public const string AfterDie = "_AFTER_DIE";

    /// <summary>In place of the end of the game, when it is the monster that has won.</summary>
    public const string Win = "_WIN";

    /// <summary>When a door of the 50-floor tower has opened for good.</summary>
    public const string Open = "_OPEN";
}
