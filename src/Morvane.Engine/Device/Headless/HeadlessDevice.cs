/*
 * Gives device facts and screen measures as plain properties that a caller can set, and records
 * links instead of opening them, so that code depending on a device can run without one.
 */
namespace Morvane.Engine;

public sealed class HeadlessDevice : IDeviceFacts
{
    public DevicePlatform Platform { get; set; } = DevicePlatform.Linux;

    public string Model { get; set; } = "Headless";

    public int MemoryMegabytes { get; set; } = 8192;

    public int ProcessorCount { get; set; } = 8;

    public string GraphicsDeviceName { get; set; } = "None";

    public string Language { get; set; } = "en";
}

public sealed class HeadlessScreen : IScreen
{
    public Vector2 Size { get; set; } = new(1080f, 1920f);

    public float Dpi { get; set; } = 400f;
}

/// <summary>
/// Opened lists the addresses in the order of the calls, repeats included.
/// </summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string address) => Opened.Add(address);
}
