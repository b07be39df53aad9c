/*
 * Takes rewarded videos from loading to the reward. Init starts the service, attaches the listener
 * and preloads; Show notes which screen is waiting and starts the video. The service's events
 * arrive on another thread, so the listener queues them in records and Update applies them on the
 * main thread. A start stores the revenue and network, a close marks the outcome, and
 * DeliverOutcome then reports the play and calls the waiting screen.
 */
using System.Collections.Concurrent;
using System.Collections.ObjectModel;

namespace Youlei.Game;

/// <summary>Keeps a rewarded video loaded, shows it for a screen, reports the play and tells that screen how it ended.</summary>
public sealed partial class AdSDKManager : MonoSingletonTemplate<AdSDKManager>
{
    const string DefaultPlacement = "video";

    static readonly IReadOnlyDictionary<string, string> extra = ReadOnlyDictionary<string, string>.Empty;

    /// <summary>
    /// Keyed by placement id. An entry stays after its delivery until the next Show of that
    /// placement replaces it, so DeliverOutcome can index the table directly.
    /// </summary>
    readonly Dictionary<string, RewardCallback> rewardCallback = [];

    /// <summary>What the service's thread has left for the main thread to do.</summary>
    readonly ConcurrentQueue<Action> records = new();

    ATCallbackListener? callbackListener;
    bool isInited;
    string APPID = "";
    /// <summary>
    /// The placement of a closed video that DeliverOutcome has yet to handle; blank when none is
    /// waiting.
    /// </summary>
    string callbackAdId = "";
    bool callbackIsReward;
    string errorMsg = "";
    string _orderId = "";
    int _amount;
    string _currencyType = "";
    string _paymentType = "";
    string _itemId = "";

    /// <summary>The placement that videos are loaded for. The server may replace it.</summary>
    public string AD_VIDEO { get; set; } = DefaultPlacement;

    protected override bool IsBusy => !records.IsEmpty;

    string APPKEY => App.Settings["adAppKey"];
    IAdvertService Service => App.Service<IAdvertService>();

    public static string GetAdNetworkName(int network_firm_id) => network_firm_id switch
    {
        1 => "Facebook",
        2 => "Admob",
        5 => "Applovin",
        6 => "Mintegral",
        8 => "腾讯广告（GDT）",
        11 => "Ironsource",
        12 => "UnityAds",
        13 => "Vungle",
        15 => "穿山甲（CSJ）",
        16 => "聚量传媒",
        22 => "百度",
        28 => "快手",
        29 => "Sigmob",
        39 => "Huawei",
        46 => "GroMore",
        49 => "米盟",
        50 => "Pangle",
        51 => "游可赢（Klevin）",
        66 => "TopOn Adx",
        _ => network_firm_id.ToString(),
    };

    /// <summary>
    /// Gives an empty string for a placement that has not been shown.
    /// </summary>
    public string GetRewardFrom(string AD_ID) => rewardCallback.GetValueOrDefault(AD_ID)?.from ?? "";

    public string GetRewardOrderId(string AD_ID) => rewardCallback.GetValueOrDefault(AD_ID)?.orderId ?? "";

    /// <summary>Starts the service. Only the first call of a run does anything.</summary>
    public void Init()
    {
        if (isInited) return;
        // The saved placement has to be in AD_VIDEO before Preload reads it. Without a SaveLoad in
        // the scene, the one set at creation stays.
        SceneManager.Find<SaveLoad>()?.LoadConfig();
        Service.SetDebugLog(false);
        Service.Start(APPID, APPKEY);
        Service.SetChannel(StatSDK.Channel.Replace(' ', '_'));
        // The constructor subscribes to the service's events. Should an Init fail before isInited
        // is set, the next one keeps this listener, so that events are not queued twice.
        callbackListener ??= new ATCallbackListener(this, Service);
        Preload();
        isInited = true;
    }

    public void Preload()
    {
        Log.Info("[ADSDK] VIDEO ID: " + AD_VIDEO);
        Service.Load(AD_VIDEO, extra);
    }

    /// <summary>Shows a video, and when it closes calls a method of <paramref name="obj"/> with whether it earned its reward.</summary>
    public void Show(string AD_ID, Component obj, string method, string from)
    {
        (callbackIsReward, callbackAdId) = (false, "");
        // When no video is ready, one is requested and the call ends: no entry is stored and obj
        // is not called back, so the player has to ask again.
        if (!Service.IsReady(AD_ID))
        {
            UIManager.Instance.ShowTips("广告加载中，请过3秒再试");
            Service.Load(AD_ID, extra);
            return;
        }
        // The order id joins a random number from 1000 to 9999 with the timestamp, as in
        // "video_4821_" followed by the time. The entry is stored before the video is shown, so
        // that the start and close events can find it.
        rewardCallback[AD_ID] = new RewardCallback(obj, method, "video_" + Random.Shared.Next(1000, 10000) + "_" + Utils.GetTimeStamp(), from);
        Service.Show(AD_ID);
    }

    protected override void OnInstanceCreate()
    {
        var settings = App.Settings;
        var isEdition50 = App.Identifier == settings["edition50AppId"];
        APPID = settings[isEdition50 ? "edition50AdAppId" : "adAppId"];
        // A blank setting leaves DefaultPlacement in force.
        if (settings[isEdition50 ? "edition50AdVideoId" : "adVideoId"] is { Length: > 0 } placement) AD_VIDEO = placement;
    }

    protected override void Update()
    {
        while (records.TryDequeue(out var apply)) apply();
        // Comes after the queue has been emptied, so a close taken from it is delivered in the
        // same frame.
        if (callbackAdId != "") DeliverOutcome();
        if (errorMsg == "") return;
        SceneManager.Find<UIManager>()?.ShowTips(errorMsg);
        errorMsg = "";
    }

    /// <summary>
    /// The amount is the revenue times 100 with the fraction cut off, so 0.0567 becomes 5, while
    /// SelfSDK gets the revenue uncut. A blank currency counts as CNY. The fields keep these values
    /// for the OnPay report after the close.
    /// </summary>
    void OnVideoStart(AdvertStart play)
    {
        (_amount, _itemId) = ((int)(play.Revenue * 100), GetRewardFrom(play.PlacementId));
        (_currencyType, _paymentType) = (play.Currency != "" ? play.Currency : "CNY", GetAdNetworkName(play.NetworkId));
        SelfSDK.Instance.ReportAdStart(
            GetRewardOrderId(play.PlacementId), _itemId, play.NetworkId, _paymentType, play.Revenue, _currencyType, play.Country, play.SegmentId);
    }

    void ShowVideoCallback(string AD_ID, bool isReward)
    {
        Log.Info("ShowVideoCallback: " + AD_ID);
        SceneManager.Find<UIManager>()?.closeLoading();
        // A close for a placement without an entry ends here, with the loading display already
        // closed.
        if (!rewardCallback.TryGetValue(AD_ID, out var entry)) return;
        (callbackAdId, callbackIsReward, _orderId) = (AD_ID, isReward, entry.orderId);
        // Requests the next video for this placement before the waiting screen is told of this
        // one.
        Service.Load(AD_ID, extra);
    }

    void DeliverOutcome()
    {
        // Copied to locals because the fields are cleared before the reports and the delivery use
        // them.
        var (entry, isReward, orderId) = (rewardCallback[callbackAdId], callbackIsReward, _orderId);

        // Cleared first, so that a screen whose method fails is not called again in every frame.
        (callbackAdId, callbackIsReward, _orderId) = ("", false, "");
        SelfSDK.Instance.ReportAdFinish(orderId);
        StatSDK.Instance.OnPay(orderId, _amount, _currencyType, _paymentType, _itemId, 1);
        // Comes after both reports, so a screen whose method throws cannot keep them from being
        // made.
        entry.obj.Deliver(entry.method, isReward);
    }

    /// <summary>The screen that waits for a video.</summary>
    sealed record RewardCallback(Component obj, string method, string orderId, string from);
}
