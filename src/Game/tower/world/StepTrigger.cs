namespace Youlei.Game;

/// <summary>An unseen spot that runs the block of its own name.</summary>
public abstract class StepTrigger : StepListener
{
    protected override void Start() => Get<SpriteRenderer>()?.Enabled = false;

    protected override void OnSteppedOn() => Game.Dialog.Show(Object.Name);
}
