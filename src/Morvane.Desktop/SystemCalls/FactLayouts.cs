using System.Runtime.InteropServices;

namespace Morvane.Desktop;

/// <summary>Where the system's two calls that tell what a file is put each fact in their answer.</summary>
internal static unsafe class FactLayouts
{
    /// <summary>Bytes of the newer call's answer.</summary>
    public const int StatxBytes = 256;

    /// <summary>Bytes of the older call's answer, with room to spare on every processor.</summary>
    public const int StatBytes = 256;

    private const int AttributesOffset = 8;
    private const int LinksOffset = 16;
    private const int OwnerOffset = 20;
    private const int ModeOffset = 28;
    private const int NodeOffset = 32;
    private const int SizeOffset = 40;
    private const int DeviceOffset = 136;

    private const int StatSizeOffset = 48;

    // Where the older call puts the number of names, the mode and the owner.
    private static readonly (int Links, bool IsLinksWide, int Mode, int Owner)? StatLayout =
        RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => (16, true, 24, 28),
            Architecture.Arm64 => (20, false, 16, 24),
            _ => null,
        };

    /// <summary>Whether the older call's answer can be read on this processor.</summary>
    public static bool HasStatLayout => StatLayout is not null;

    public static FileFacts FromStatx(byte* buffer)
    {
        var attributes = *(ulong*)(buffer + AttributesOffset);
        return new FileFacts(
            *(ushort*)(buffer + ModeOffset),
            *(uint*)(buffer + LinksOffset),
            *(uint*)(buffer + OwnerOffset),
            (*(ulong*)(buffer + NodeOffset), *(ulong*)(buffer + DeviceOffset)),
            *(long*)(buffer + SizeOffset),
            (attributes & LinuxCalls.ImmutableAttribute) != 0,
            (attributes & LinuxCalls.AppendOnlyAttribute) != 0
        );
    }

    /// <summary>
    /// The older call tells all but the attributes, where the system refuses or lacks the newer one, as some
    /// container filters and older libraries do. Its layout differs between processors.
    /// </summary>
    /// <remarks>Only where <see cref="HasStatLayout"/>.</remarks>
    public static FileFacts FromStat(byte* buffer)
    {
        var layout = StatLayout!.Value;
        var device = *(ulong*)buffer;
        // In the newer call's order: the major number, then the minor one.
        var major = ((device >> 8) & 0xFFF) | ((device >> 32) & ~0xFFFUL);
        var minor = (device & 0xFF) | ((device >> 12) & ~0xFFUL);
        return new FileFacts(
            (ushort)*(uint*)(buffer + layout.Mode),
            layout.IsLinksWide ? (uint)*(ulong*)(buffer + layout.Links) : *(uint*)(buffer + layout.Links),
            *(uint*)(buffer + layout.Owner),
            (*(ulong*)(buffer + 8), (major & 0xFFFFFFFF) | (minor << 32)),
            *(long*)(buffer + StatSizeOffset),
            false,
            false
        );
    }
}
