/*
 * Satisfies IStatisticsService with empty methods and one fixed device id, so callers can report
 * starts, events and payments without asking first whether there is a service to take them.
 */
namespace Youlei.Offline;

/// <summary>Sends nothing anywhere.</summary>
public sealed class OfflineStatistics : IStatisticsService
{
    public string DeviceId => "offline";

    public void Start(string appId, string channel, string custom) { }

    public void Event(string name, double value) { }

    public void LevelPass(string accountId, string level) { }

    public void AchievementUnlock(string accountId, string achievementId) { }

    public void Pay(string accountId, string orderId, int amount, string currencyType, string paymentType, string itemId, int itemCount) { }
}
