namespace Youlei.Game;

public sealed class Player : Hero
{
    /// <summary>A trigger without a collider waits for the hero to stand on it.</summary>
    protected override bool IsWalkedOver(SceneObject entity) => entity.Tag == Tags.Trigger && entity.Get<Collider>() == null;
}
