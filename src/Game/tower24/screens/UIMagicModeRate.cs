namespace Youlei.Game;

/// <summary>Asks for the coefficient of the "magic" difficulty.</summary>
public sealed class UIMagicModeRate : ChoiceWindow
{
    public void SelectOne(int rate)
    {
        Log.Info("Select rate: " + rate);
        GameManager.Instance.magicModeRate = rate;
        EventManager.Instance.TriggerEvent(GameEvent.FloorChanged);
        Close();
    }
}
