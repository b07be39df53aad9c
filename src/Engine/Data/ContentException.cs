namespace Youlei.Engine;

/// <summary>A fault in a content file, reported as <c>file:line: what is wrong</c>.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
}
