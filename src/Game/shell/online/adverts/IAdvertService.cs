/*
 * Describes the advert service and the data its events carry. AdSDKManager starts it before
 * loading anything and asks IsReady before Show, while its listener passes the events on to the
 * main thread.
 */
namespace Youlei.Game;

/// <summary>
/// Code is text; the listener only logs one that does not parse as a number.
/// </summary>
public sealed record AdvertLoadFailure(string Code, string Message);

public sealed record AdvertStart(string PlacementId, int NetworkId, double Revenue, string Currency, string Country, int SegmentId);

public sealed record AdvertClose(string PlacementId, bool IsRewarded);

/// <summary>Rewarded videos. The events are raised on a thread of the service's own.</summary>
public interface IAdvertService
{
    event EventHandler<AdvertLoadFailure> LoadFailed;
    event EventHandler<AdvertStart> Started;
    event EventHandler<AdvertClose> Closed;

    void SetDebugLog(bool on);

    void Start(string appId, string appKey);

    void SetChannel(string channel);

    void Load(string placementId, IReadOnlyDictionary<string, string> extra);

    bool IsReady(string placementId);

    void Show(string placementId);
}
