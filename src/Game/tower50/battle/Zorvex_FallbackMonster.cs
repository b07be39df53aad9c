namespace Youlei.Game;

/// <summary>Steps back from the hero while there is room behind it.</summary>
public sealed class Zorvex_FallbackMonster : StepReaction
{
    const float StepSeconds = 0.1f;

    public bool fallback = true;

    protected override void React(Cell hero, Cell own)
    {
        var behind = own + (own - hero);
        if (!fallback || !Grid.IsFree(behind)) return;
        Game.Object.After(StepSeconds, MovementHold.Take().Release);
        Object.Require<Zorvex_Monster>().SetPosition(Utils.GridToXY(behind));
    }
}
