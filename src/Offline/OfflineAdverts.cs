namespace Youlei.Offline;

/// <summary>Stands in for the rewarded videos with a countdown that is always ready.</summary>
public sealed class OfflineAdverts : IAdvertService
{
    public event EventHandler<AdvertLoadFailure>? LoadFailed;
    public event EventHandler<AdvertStart>? Started;
    public event EventHandler<AdvertClose>? Closed;

    public void SetDebugLog(bool on) { }

    public void Start(string appId, string appKey) { }

    public void SetChannel(string channel) { }

    public void Load(string placementId, IReadOnlyDictionary<string, string> extra)
    {
        if (!StandIns.MayServe) Raise(LoadFailed, new AdvertLoadFailure("0", "there is no advert service for this server"));
    }

    /// <summary>Even without a service, since "not ready" would have the player try again for ever.</summary>
    public bool IsReady(string placementId) => true;

    public void Show(string placementId)
    {
        if (!StandIns.MayServe)
        {
            UIManager.Instance.ShowTips("广告服务不可用");
            return;
        }
        StandIns.Open<OfflineAdvertPanel>("Advert").closed = watched => Raise(Closed, new AdvertClose(placementId, watched));
        Raise(Started, new AdvertStart(placementId, NetworkId: 0, Revenue: 0, Currency: "", Country: "", SegmentId: 0));
    }

    /// <summary>On another thread, as a real service does, but waited for, so that a replay takes the same frames every time.</summary>
    void Raise<T>(EventHandler<T>? handlers, T args)
    {
        var thread = new Thread(() => handlers?.Invoke(this, args));
        thread.Start();
        thread.Join();
    }
}
