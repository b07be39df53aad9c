/*
 * Turns the player's choice into one KitCode for the listener; quitting ends the application
 * without an answer, and clicks made while the panel closes are ignored.
 */
namespace Youlei.Offline;

public sealed class OfflineCheckPanel : StandInPanel
{
    /// <summary>Gets the kit's code.</summary>
    public Action<int>? answered;

    public void OnClickAdult() => Answer(answered, KitCode.Passed);

    public void OnClickMinor(bool withinHours) => Answer(answered, withinHours ? KitCode.MinorWithinHours : KitCode.MinorOutOfHours);

    public void OnClickCancel() => Answer(answered, KitCode.Abandoned);

    public void OnClickQuit() => App.Quit();
}
