namespace Youlei.Game;

/// <summary>Blocks the way and runs its block when bumped.</summary>
public sealed class GridTrigger : Talker;

/// <summary>Runs its block when stepped on.</summary>
public sealed class GridTrigger2 : StepTrigger;
