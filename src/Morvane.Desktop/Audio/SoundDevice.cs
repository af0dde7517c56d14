/*
 * Opens raylib's audio device with ALSA's error printer and raylib's warnings muted meanwhile,
 * then reports whether a device is ready.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvane.Desktop;

internal static unsafe class SoundDevice
{
    /// <summary>Opens the default device. Without one, the libraries below would print a screenful about it.</summary>
    public static bool TryOpenQuietly()
    {
        // Where the library or its export is missing, this is skipped and opening goes on.
        if (
            NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreMessage);

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>
    /// ALSA passes arguments, but under cdecl the caller clears them away.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreMessage() { }
}
