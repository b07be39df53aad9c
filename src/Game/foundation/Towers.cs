namespace Youlei.Game;

/// <summary>What the shared screens need of whichever tower is running.</summary>
public interface ITower
{
    /// <summary>False once the tower's scene has ended.</summary>
    bool IsAlive { get; }

    /// <summary><see cref="Towers.Tower24"/> or <see cref="Towers.Tower50"/>.</summary>
    string Id { get; }

    string Difficult { get; }
    Flowchart Flowchart { get; }
    IHeroStats Stats { get; }
    IBag Bag { get; }
    bool playerCanMove { get; }

    /// <summary>False takes a hold on the hero and true releases one.</summary>
    void SetPlayerCanMove(bool value);
}

public interface IHeroStats
{
    void AddHP(int hp);

    void AddATK(int atk);

    void AddDEF(int def);

    void AddGold(int gold);
}

public interface IBag
{
    int GetItem(int itemId);

    bool Increase(int itemId, int num);
}

public static class Towers
{
    public const string Tower24 = "24";
    public const string Tower50 = "50";

    /// <summary>Null outside the towers' scenes.</summary>
    public static ITower? Running => Run.Peek<ITower>() is { IsAlive: true } tower ? tower : null;

    public static string SceneOf(string game) => game == Tower50 ? Scenes.Tower50 : Scenes.Tower24;

    public static string Title(string game) => game == Tower50 ? "幽垒50层" : "幽垒24层";
}

public static class Scenes
{
    public const string Folder = "Scenes";
    public const string Start = "StartScene";
    public const string Tower24 = "MainScene";
    public const string Tower50 = "Zorvex_MainScene";
}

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
