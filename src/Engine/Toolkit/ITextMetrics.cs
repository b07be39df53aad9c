namespace Youlei.Engine;

public interface ITextMetrics
{
    /// <summary>How far a character moves the pen, in ems.</summary>
    float Advance(int codePoint);
}

/// <summary>Stands in for a font where nothing is drawn.</summary>
public sealed class UniformTextMetrics : ITextMetrics
{
    public float Advance(int codePoint) => codePoint switch { ' ' => 0.25f, < TextBlock.FirstWide => 0.56f, _ => 1 };
}
