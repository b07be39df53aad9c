namespace Youlei.Game;

public static class Effects
{
    /// <summary>Plays a template's frame animation once at a world position, and then destroys it.</summary>
    public static SimpleFrameAnimation Play(string template, Vector2 position, SceneObject? parent)
    {
        var animation = BundleManager.InstantiatePrefab(template, position, parent).Require<SimpleFrameAnimation>();
        animation.PlayOnce(animation.Object.Destroy);
        return animation;
    }
}
