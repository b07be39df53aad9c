namespace Youlei.Game;

public sealed partial class AdSDKManager
{
    /// <summary>Runs on the service's thread, so it only logs and leaves a record for the manager's next update.</summary>
    sealed class ATCallbackListener
    {
        const int LoadedTooOften = 2008;

        readonly AdSDKManager manager;

        public ATCallbackListener(AdSDKManager manager, IAdvertService service)
        {
            this.manager = manager;
            service.LoadFailed += onRewardedVideoAdLoadFail;
            service.Started += onRewardedVideoAdPlayStart;
            service.Closed += onRewardedVideoAdPlayClosed;
        }

        void onRewardedVideoAdLoadFail(object? sender, AdvertLoadFailure args)
        {
            WriteLog("Developer onRewardedVideoAdLoadFail------:code" + args.Code + "--message:" + args.Message);
            if (int.TryParse(args.Code, out var code) && code == LoadedTooOften) manager.records.Enqueue(() => manager.errorMsg = "广告加载太频繁，请等30秒后再试");
        }

        void onRewardedVideoAdPlayStart(object? sender, AdvertStart args) => manager.records.Enqueue(() => manager.OnVideoStart(args));

        void onRewardedVideoAdPlayClosed(object? sender, AdvertClose args)
        {
            WriteLog("Developer onRewardedVideoAdPlayClosed------isReward:" + args.IsRewarded);
            manager.records.Enqueue(() => manager.ShowVideoCallback(args.PlacementId, args.IsRewarded));
        }

        // The usual log belongs to the application of the calling thread, and this thread has none.
        void WriteLog(string line) => manager.App.Host.WriteLog(LogLevel.Info, line);
    }
}
