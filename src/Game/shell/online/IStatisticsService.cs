/*
 * Carries usage events, passed levels, achievements and payments to a statistics backend; StatSDK
 * starts it and then reads the device id from it.
 */
namespace Youlei.Game;

public interface IStatisticsService
{
    string DeviceId { get; }

    void Start(string appId, string channel, string custom);

    void Event(string name, double value);

    void LevelPass(string accountId, string level);

    void AchievementUnlock(string accountId, string achievementId);

    void Pay(string accountId, string orderId, int amount, string currencyType, string paymentType, string itemId, int itemCount);
}
