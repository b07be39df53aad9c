namespace Youlei.Engine;

/// <summary>Marks an object as solid. There is no physics: whoever walks asks whether it is there.</summary>
public sealed class Collider : Component;
