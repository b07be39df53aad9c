namespace Youlei.Game;

/// <summary>Marks the element that shows the second view of the world.</summary>
public sealed class Capture : Component;
