namespace Youlei.Game;

/// <summary>The story crawl. Past its last line it leads on to the chooser.</summary>
public sealed class TestScroll : Component
{
    /// <summary>The part of the whole text that passes in a second.</summary>
    public float speed = 1;

    ScrollView rect => Object.Require<ScrollView>();

    protected override void OnDisable() => rect.VerticalNormalizedPosition = 1;

    protected override void FixedUpdate()
    {
        App.Ui.Arrange();
        if (rect.VerticalNormalizedPosition < 0)
        {
            rect.VerticalNormalizedPosition = 1;
            Log.Info("到底了");
            Object.Parent?.Find("Mask")?.SetActive(false);
            UISelectDifficult.Open();
        }
        rect.VerticalNormalizedPosition -= speed * GameTime.FixedDelta;
    }
}
