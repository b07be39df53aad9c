using System.Collections;

namespace Youlei.Engine;

/// <summary>
/// A method that goes on over several frames. It yields null to wait a frame, another routine's steps to run them, or a
/// <c>Func&lt;bool&gt;</c> to wait until that holds. It ends when its object is hidden.
/// </summary>
public sealed class Routine : Job
{
    readonly Stack<IEnumerator> stack = new();
    Func<bool>? until;
    long lastFrame = -1;

    internal Routine(SceneObject owner, IEnumerator steps) : base(owner) => stack.Push(steps);

    internal override void Advance()
    {
        if (lastFrame == Owner.App.Time.Frame) return;
        lastFrame = Owner.App.Time.Frame;
        if (!Owner.ActiveInHierarchy) Stop();
        while (IsRunning && until?.Invoke() != false)
        {
            until = null;
            if (!stack.TryPeek(out var steps)) Stop();
            else if (!steps.MoveNext()) stack.Pop();
            else if (steps.Current is IEnumerator inner) stack.Push(inner);
            else if (steps.Current is Func<bool> condition) until = condition;
            else return;
        }
    }
}
