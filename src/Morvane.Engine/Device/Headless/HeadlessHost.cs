/*
 * Gathers the parts of a host that need no window or device. The public properties have concrete
 * types, through which a caller can set the screen or advance the clock, and the explicit IHost
 * members hand out the same instances.
 */
namespace Morvane.Engine;

/// <summary>A host without a window, whose time moves only when it is told to.</summary>
public sealed class HeadlessHost(IFileStore? files = null) : IHost
{
    public SteppedClock Clock { get; } = new();

    public InputQueue Input { get; } = new();

    public HeadlessScreen Screen { get; } = new();

    public ITextMeasurer Text { get; } = new EstimatedTextMeasurer();

    /// <summary>
    /// Passing a store lets files outlive one host and be met by the next; without one, each host
    /// starts with no files.
    /// </summary>
    public IFileStore Files { get; } = files ?? new MemoryFileStore();

    public HeadlessDevice Device { get; } = new();

    public RecordingLinkOpener Links { get; } = new();

    IClock IHost.Clock => Clock;

    IInputSource IHost.Input => Input;

    IScreen IHost.Screen => Screen;

    IDeviceFacts IHost.Device => Device;

    ILinkOpener IHost.Links => Links;
}
