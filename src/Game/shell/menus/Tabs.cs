namespace Youlei.Game;

public static class Tabs
{
    /// <summary>Draws one tab of a row as the open one and the others as shut.</summary>
    public static void Highlight(IEnumerable<SceneObject> tabs, SceneObject? open)
    {
        foreach (var tab in tabs)
            Utils.ChangeSprite(tab, tab == open ? "Sprites/UI/frame/TabMenuFrame_n.png" : "Sprites/UI/frame/TabMenuFrame_s.png");
    }
}
