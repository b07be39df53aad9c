namespace Youlei.Game;

/// <summary>Runs the block of its own name when the hero bumps into it.</summary>
public abstract class Talker : MapEntity
{
    public override void OnCollided()
    {
        if (collided) return;
        collided = true;
        Log.Info("NPC OnCollided , Name: " + Object.Name);
        Game.Dialog.Show(Object.Name, () => collided = false);
    }
}
