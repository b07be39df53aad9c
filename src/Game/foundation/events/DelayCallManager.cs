/*
 * AddDelay queues a handler with a countdown in frames, Update counts down and calls those that
 * are due, and LateUpdate drops the finished ones. Removing or replacing a handler only marks it,
 * so a callback may do either while Update is walking the list. The component disables itself when
 * the list is empty, and AddDelay enables it again.
 */
namespace Youlei.Game;

/// <summary>Calls a function some frames later, once or repeatedly. A second request for the same function can replace the first.</summary>
public sealed class DelayCallManager : Component
{
    public delegate void MsgCallback(object? msgArg);

    public delegate Repeat MsgCallbackRepeat(object? msgArg);

    public enum Repeat { Continue, Exit }

    enum OperateState { None, Handle, Remove }

    readonly List<DelayMsgHandler> delayHandlerList = [];

    /// <summary>
    /// Repeating calls do not count, as they may go on without end.
    /// </summary>
    protected override bool IsBusy => delayHandlerList.Exists(static handler => handler is { state: OperateState.None, callback: not null });

    public static DelayCallManager Instance() => MonoSingletonTemplate<DelayCallManager>.Instance;

    public void AddDelay(
        MsgCallback? callback, object? msgArg, int delayFrame,
        bool isSameFunctionCallOnce, bool isSameFunctionChangeArg, bool isResetDelay) =>
        AddDelay(callback, null, msgArg, delayFrame, isSameFunctionCallOnce, isSameFunctionChangeArg, isResetDelay);

    public void AddDelayRepeat(
        MsgCallbackRepeat? callbackRepeat, object? msgArg, int delayFrame,
        bool isSameFunctionCallOnce, bool isSameFunctionChangeArg, bool isResetDelay) =>
        AddDelay(null, callbackRepeat, msgArg, delayFrame, isSameFunctionCallOnce, isSameFunctionChangeArg, isResetDelay);

    public void AddDelay(
        MsgCallback? callback, MsgCallbackRepeat? callbackRepeat, object? msgArg, int delayFrame,
        bool isSameFunctionCallOnce, bool isSameFunctionChangeArg, bool isReSetDelay)
    {
        if (callback == null && callbackRepeat == null)
        {
            Log.Error("You can not add a null Delay Callback , check your args!");
            return;
        }
        // The earlier request is marked for removal and a new one is queued, which may inherit its
        // argument or remaining frames. If 3 frames were left and the new request asks for 10
        // without resetting the delay, the call still comes in 3.
        if (isSameFunctionCallOnce && Pending(callback, callbackRepeat).FirstOrDefault() is { } earlier)
        {
            earlier.state = OperateState.Remove;
            if (!isSameFunctionChangeArg) msgArg = earlier.msgArg;
            if (!isReSetDelay) delayFrame = earlier.delayframe;
        }
        // A delay of zero or less becomes 1, which is due at the next Update that reaches it.
        delayHandlerList.Add(new DelayMsgHandler(callback, callbackRepeat, msgArg, Math.Max(delayFrame, 1)));
        Enabled = true;
    }

    public void RemoveDelay(MsgCallback? callback, MsgCallbackRepeat? callbackRepeat = null)
    {
        foreach (var handler in Pending(callback, callbackRepeat)) handler.state = OperateState.Remove;
    }

    public void RemoveDelayRepeat(MsgCallbackRepeat? callbackRepeat) => RemoveDelay(null, callbackRepeat);

    protected override void Update()
    {
        // The count is taken beforehand, so requests added by a callback wait for the next frame.
        // The second test guards against the list being cleared during the walk.
        for (int i = 0, count = delayHandlerList.Count; i < count && i < delayHandlerList.Count; i++)
        {
            var handler = delayHandlerList[i];
            // The value is compared before it is lowered: a delay of 3 is tested as 3, 2 and 1,
            // and the call comes in the third Update.
            if (handler.state == OperateState.None && handler.delayframe-- <= 1) handler.Call();
        }
    }

    protected override void LateUpdate()
    {
        delayHandlerList.RemoveAll(static handler => handler.state == OperateState.Remove);
        Enabled = delayHandlerList.Count > 0;
    }

    protected override void OnApplicationQuit() => delayHandlerList.Clear();

    /// <summary>
    /// A null function matches nothing. A handler that is being called still matches, so a callback
    /// can remove or replace itself.
    /// </summary>
    IEnumerable<DelayMsgHandler> Pending(MsgCallback? callback, MsgCallbackRepeat? callbackRepeat) => delayHandlerList.Where(handler =>
        handler.state != OperateState.Remove
        && (callback != null && handler.callback == callback || callbackRepeat != null && handler.callbackRepeat == callbackRepeat));

    sealed class DelayMsgHandler(MsgCallback? callback, MsgCallbackRepeat? callbackRepeat, object? msgArg, int frames)
    {
        public readonly MsgCallback? callback = callback;
        public readonly MsgCallbackRepeat? callbackRepeat = callbackRepeat;
        public readonly object? msgArg = msgArg;
        public OperateState state;
        public int delayframe = frames;

        /// <summary>
        /// Restores the countdown before each call, so a repeating handler waits the same number of
        /// frames again.
        /// </summary>
        readonly int maxframe = frames;

        public void Call()
        {
            (state, delayframe) = (OperateState.Handle, maxframe);
            var again = false;
            try
            {
                // A method of a component that is no longer alive is not called; returning here
                // leaves again false, so the handler is dropped.
                if (((Delegate?)callback ?? callbackRepeat)!.Target is Component { IsAlive: false }) return;
                if (callback != null) callback(msgArg);
                else again = callbackRepeat!(msgArg) == Repeat.Continue;
            }
            catch (Exception error)
            {
                Log.Fault(error, "CallBack Exception : " + error);
            }
            finally
            {
                // A handler stays only if it asked to continue and was not marked for removal
                // during the call. One that throws is logged and dropped.
                state = again && state == OperateState.Handle ? OperateState.None : OperateState.Remove;
            }
        }
    }
}
