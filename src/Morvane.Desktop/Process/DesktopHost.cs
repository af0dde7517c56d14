using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>The real machine, as the engine sees it. A <see cref="GameWindow"/> keeps it up to date.</summary>
public sealed class DesktopHost : IHost
{
    internal DesktopHost(IFileStore files, IClock clock, IDeviceFacts device, ITextMeasurer text) =>
        (Files, Clock, Device, Text) = (files, clock, device, text);

    public IClock Clock { get; }

    /// <summary>A scripted player may add events of its own.</summary>
    public InputQueue Input { get; } = new();

    public ITextMeasurer Text { get; }

    public IFileStore Files { get; }

    public IDeviceFacts Device { get; }

    public ILinkOpener Links { get; } = new BrowserLinkOpener();

    IInputSource IHost.Input => Input;

    IScreen IHost.Screen => Screen;

    internal WindowScreen Screen { get; } = new();
}
