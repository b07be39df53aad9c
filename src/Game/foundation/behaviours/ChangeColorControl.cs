/*
 * Opening activates the panel, whose AnimaColorA then fades it in if isOpenAnima is set. Closing
 * only starts the fade; the onClose signal, wired in Start, deactivates the panel once it has
 * faded out.
 */
namespace Youlei.Game;

/// <summary>Opens and closes a panel that fades.</summary>
public sealed class ChangeColorControl : Component
{
    public AnimaColorA panelBg = null!;

    public void OnClick_BtnOpenBg()
    {
        panelBg.Object.SetActive(true);
        panelBg.Object.LocalScale = Vector2.One;
    }

    public void OnClick_BtnCloseBg() => panelBg.ColorAnimaClose();

    public void OpenOver() => Log.Info("渐显完毕");

    public void CloseOver()
    {
        Log.Info("渐隐完毕");
        panelBg.Object.SetActive(false);
    }

    protected override void Start()
    {
        panelBg.onOpen.Add(OpenOver);
        panelBg.onClose.Add(CloseOver);
    }
}
