/*
 * Puts itself into Run as the ITower and keeps a count of lock holds, so that a test can see
 * whether locks and releases balance.
 */
namespace Youlei.Tests;

/// <summary>A tower that is nothing but its lock.</summary>
sealed class LockOnlyTower : ITower
{
    public LockOnlyTower() => Run.Put<ITower>(this);

    public int Holds { get; private set; }
    public bool IsAlive { get; set; } = true;
    public bool playerCanMove => Holds == 0;
    public string Id => Towers.Tower24;
    public string Difficult => Difficulty.Classic;
    public Flowchart Flowchart => throw new NotSupportedException();
    public IHeroStats Stats => throw new NotSupportedException();
    public IBag Bag => throw new NotSupportedException();
    public SpriteRenderer? HeroPicture => null;

    /// <summary>
    /// After false, false, true one hold is left, so playerCanMove is still false.
    /// </summary>
    public void SetPlayerCanMove(bool value) => Holds += value ? -1 : 1;
}
