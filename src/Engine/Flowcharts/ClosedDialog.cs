namespace Youlei.Engine;

/// <summary>Stands for a dialog box that has just closed, for as long as its place still takes the pointer.</summary>
sealed class ClosedDialog : Component
{
    /// <summary>About the time between two clicks of a player who clicks on through a dialog.</summary>
    public const float Seconds = 0.3f;

    protected internal override bool IsBusy => true;
}
