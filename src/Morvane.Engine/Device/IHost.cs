namespace Morvane.Engine;

/// <summary>Everything outside the engine: a real window on a desktop, or memory in a test.</summary>
public interface IHost
{
    IClock Clock { get; }

    IInputSource Input { get; }

    IScreen Screen { get; }

    ITextMeasurer Text { get; }

    IFileStore Files { get; }

    IDeviceFacts Device { get; }

    ILinkOpener Links { get; }
}
