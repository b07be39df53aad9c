namespace Youlei.Dev;

/// <summary>A list that games share as far as their past is the same.</summary>
sealed record Trail<T>(T Last, Trail<T>? Before)
{
    public List<T> InOrder()
    {
        List<T> all = [];
        for (var trail = this; trail != null; trail = trail.Before) all.Add(trail.Last);
        all.Reverse();
        return all;
    }
}
