namespace Youlei.Game;

/// <summary>Asks whether to end the game now or to face the last fight.</summary>
public sealed class Zorvex_UIGameEndChoice : ChoiceWindow
{
    public const string LastFightBlock = "AncientBOSS";
    const int EndNow = 1;

    public void SelectOne(int select_index)
    {
        Log.Info("Select: " + select_index);
        Close();
        if (select_index == EndNow) Zorvex_GameManager.Instance.GameWin(Zorvex_GameManager.WithoutLastFight);
        else TowerGame.Current.Dialog.Show(LastFightBlock);
    }
}
