namespace Youlei.Game;

public sealed class Zorvex_NPC : Talker;

/// <summary>In this tower a trigger is no part of the path grid.</summary>
public sealed class Zorvex_GridTrigger : StepTrigger;

public sealed class Zorvex_Stairs : Stairway
{
    protected override int LowestFloor => Floors50.Lowest;
}
