/*
 * Turns game events into log lines and calls to the statistics service. Start opens the service
 * with the app id from the settings and then takes over its device id, which the later reports
 * pass as the account id. AdSDKManager reports its finished videos here through OnPay.
 */
namespace Youlei.Game;

/// <summary>The way to the usage statistics. Every report is also logged.</summary>
public sealed class StatSDK : MonoSingletonTemplate<StatSDK>
{
    public const string Channel = "Tandrel";

    /// <summary>
    /// Filled in by Start, once the service itself has been started.
    /// </summary>
    string deviceId = "";

    IStatisticsService Service => App.Service<IStatisticsService>();

    /// <summary>Asking for the instance is all it takes: the service starts with the component.</summary>
    public void Init() { }

    public void Event(string eventName)
    {
        Log.Info("[Stat] Event: " + eventName);
        Service.Event(eventName, 0);
    }

    /// <summary>
    /// Goes to the log alone; the service hears of a level only when it is completed.
    /// </summary>
    public void OnMissionBegin(string missionName) => Log.Info("[Stat] OnMissionBegin: " + missionName);

    public void OnMissionCompleted(string missionName)
    {
        Log.Info("[Stat] OnMissionCompleted: " + missionName);
        Service.LevelPass(deviceId, missionName);
    }

    public void OnAchievementUnlock(string achievementId)
    {
        Log.Info("[Stat] OnAchievementUnlock: " + achievementId);
        Service.AchievementUnlock(deviceId, achievementId);
    }

    public void OnPay(string orderId, int amount, string currencyType, string paymentType, string itemId, int itemCount)
    {
        Log.Info($"[Stat] OnPay: {orderId}, currency: {amount}, currencyType: {currencyType}, paymentType: {paymentType}, itemId: {itemId}");
        Service.Pay(deviceId, orderId, amount, currencyType, paymentType, itemId, itemCount);
    }

    protected override void Start()
    {
        Service.Start(App.Settings["statAppId"], Channel.Replace(' ', '_'), "");
        deviceId = Service.DeviceId;
    }
}
