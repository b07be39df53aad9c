using System.Reflection;

namespace Youlei.Engine;

/// <summary>Everything an application takes from outside. The window, the driver and the tests each supply their own.</summary>
public sealed record Host
{
    public required Settings Settings { get; init; }
    public required IFileSystem Files { get; init; }
    public required string DataDirectory { get; init; }
    public required IPackageSource Package { get; init; }

    /// <summary>The calendar, for time stamps only: nothing that the game decides depends on it.</summary>
    public Func<DateTime> UtcNow { get; init; } = () => DateTime.UtcNow;

    public ITextMetrics TextMetrics { get; init; } = new UniformTextMetrics();

    /// <summary>The shape of the picture. The window has bars around the canvas, so its own shape does not count.</summary>
    public Vector2 ScreenSize { get; init; } = Canvas.Size;

    public Action<Uri> OpenBrowser { get; init; } = _ => { };
    public Action<LogLevel, string> WriteLog { get; init; } = (_, _) => { };

    /// <summary>Hears of every story block that starts, with its story's folder.</summary>
    public Action<string, string> BlockStarted { get; init; } = (_, _) => { };

    /// <summary>The outside services, found by their interface with <see cref="Application.Service{T}"/>; the first match wins.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];

    /// <summary>Where the components that templates name are declared, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> ComponentAssemblies { get; init; } = [];

    /// <summary>Turns a template written in a format of the game's own into a plain one.</summary>
    public Func<AssetPackage, DataNode, DataNode> ExpandTemplate { get; init; } = (_, template) => template;
}
