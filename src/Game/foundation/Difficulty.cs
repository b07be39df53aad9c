/*
 * Holds the mode ids and turns one into the suffix shown after a tower's name; an id it does not
 * know gets the classic suffix.
 */
namespace Youlei.Game;

public static class Difficulty
{
    public const string Classic = "classic";
    public const string Easy = "easy";
    public const string Magic = "magic";
    public const string Ancient = "ancient";

    /// <summary>The mode as it follows a tower's name.</summary>
    public static string Title(string difficult) => difficult switch
    {
        Easy => " 简单模式",
        Ancient => " 上古模式",
        Magic => " 魔改模式",
        _ => " 经典模式",
    };
}
