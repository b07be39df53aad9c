namespace Youlei.Engine;

/// <summary>Something drawn in a colour that a tween can fade.</summary>
public interface ITinted
{
    Color color { get; set; }
}
