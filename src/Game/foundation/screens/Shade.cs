namespace Youlei.Game;

/// <summary>Darkens its object and all beneath it, as a window's dim darkens the screens under the window.</summary>
public sealed class Shade : Widget
{
    /// <summary>From 0, which leaves the colours as they are, to 1, which blacks them out.</summary>
    public float darkness;

    protected override void Enter(ref DrawState state)
    {
        var kept = 1 - darkness;
        state.Tint *= new Color(kept, kept, kept);
    }
}
