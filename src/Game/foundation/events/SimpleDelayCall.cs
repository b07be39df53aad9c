namespace Youlei.Game;

public static class SimpleDelayCall
{
    /// <summary>Calls a function once, in place of a pending call of it, whose argument it keeps.</summary>
    public static void AddDelay(DelayCallManager.MsgCallback callback, object? args, int delayFrame) =>
        DelayCallManager.Instance()
            .AddDelay(callback, args, delayFrame, isSameFunctionCallOnce: true, isSameFunctionChangeArg: false, isResetDelay: true);
}
