namespace Youlei.Game;

/// <summary>The story variables that the rules of both towers read or write.</summary>
public static class StoryKeys
{
    public const string Difficult = "DIFFICULT";
    public const string Gifts = "Gifts";
    public const string NoHurtMonster = "NoHurtMonster";
}
