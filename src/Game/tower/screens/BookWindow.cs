namespace Youlei.Game;

/// <summary>A scrolling page to read. It is no taller than what is written on it.</summary>
public abstract class BookWindow : Window
{
    public Image bg = null!;
    public Image mask = null!;
    public SceneObject content = null!;

    /// <summary>Shown in place of an empty page.</summary>
    public Text emptyText = null!;

    protected override bool HidesPad => true;

    public void Close() => Object.Destroy();

    /// <summary>Fills <see cref="content"/>.</summary>
    protected abstract void Write();

    protected override void Start()
    {
        Write();
        var isEmpty = !content.Children.Any(child => child.ActiveSelf);
        emptyText.Object.SetActive(isEmpty);
        App.Ui.Arrange();
        var unused = content.Parent!.Size.Y - (isEmpty ? emptyText.Object : content).Size.Y;
        bg.Object.Size -= new Vector2(0, MathF.Max(unused, 0));
        Object.Require<Modal>().cancel?.Select();
        base.Start();
    }
}
