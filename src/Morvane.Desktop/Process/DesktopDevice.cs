/*
 * Describes the computer to the engine, from runtime queries and the graphics device name that the
 * caller passes in.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Desktop;

internal sealed class DesktopDevice(string graphicsDeviceName) : IDeviceFacts
{
    private static readonly string[] SoftwareRasterisers =
    [
        "llvmpipe",
        "softpipe",
        "swiftshader",
        "software",
        "basic render",
    ];

    public DevicePlatform Platform =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Linux;

    public string Model => $"{Platform} {RuntimeInformation.OSArchitecture}";

    /// <summary>
    /// Shifting by 20 divides bytes by 1,048,576, so 8 GiB gives 8192.
    /// </summary>
    public int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public int ProcessorCount => Environment.ProcessorCount;

    public string GraphicsDeviceName => graphicsDeviceName;

    /// <summary>
    /// Read once, at construction; the invariant culture's name is empty and gives "en".
    /// </summary>
    public string Language { get; } = CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : "en";

    /// <summary>
    /// A listed name anywhere in the device's, in any case, is enough.
    /// </summary>
    public bool DrawsInSoftware { get; } =
        SoftwareRasterisers.Any(name =>
            graphicsDeviceName.Contains(name, StringComparison.OrdinalIgnoreCase)
        );
}
