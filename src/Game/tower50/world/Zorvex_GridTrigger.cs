namespace Youlei.Game;

/// <summary>In this tower a trigger is no part of the path grid.</summary>
public sealed class Zorvex_GridTrigger : StepTrigger;
