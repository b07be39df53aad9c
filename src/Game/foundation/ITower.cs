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

    /// <summary>The hero's picture on the map, or null while there is none.</summary>
    SpriteRenderer? HeroPicture { get; }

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
