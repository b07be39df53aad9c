namespace Youlei.Game;

/// <summary>Opens the links of its object's text in the browser.</summary>
public sealed class TextMeshClickText : PointerWidget
{
    protected override void OnPointerClick(Vector2 point)
    {
        var text = Object.Require<Text>();
        var link = text.LinkAt(point);
        Log.Info("Click LinkIndex: " + link);
        if (link >= 0) App.OpenUrl(text.Links[link]);
    }
}
