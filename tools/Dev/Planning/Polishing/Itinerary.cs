namespace Youlei.Dev;

/// <summary>A whole route as the acts in their order, and the purchases, each of which is made as soon as it can be.</summary>
/// <param name="ForGold">Shop rows, numbered by <see cref="Shops.RowNumber"/>; <paramref name="ForExp"/> likewise.</param>
sealed record Itinerary(Act[] Acts, byte[] ForGold, byte[] ForExp);
