using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morvane.Engine;
using Raylib_cs;

namespace Morvane.Desktop;

/// <summary>The sound device. It draws the engine's mix on its own thread, as it needs it.</summary>
internal sealed class Speakers : ISoundOutput, IDisposable
{
    private const string SoundsFolder = "sounds";
    private const uint BitsPerSample = 32;

    // Static, since the device's callback is a bare function pointer.
    private static volatile SoundStream? _mix;

    private readonly AudioStream _device;

    private Speakers() =>
        _device = Raylib.LoadAudioStream(SoundFormat.SampleRate, BitsPerSample, SoundFormat.Channels);

    /// <summary>Opens the default device, once for the whole process.</summary>
    /// <returns>Null when there is no device. The game then runs as usual, in silence.</returns>
    public static Speakers? OpenDefault(Log log)
    {
        if (SoundDevice.TryOpenQuietly())
            return new Speakers();

        log.Warning("No sound device was found, so the game runs without sound.");
        return null;
    }

    /// <summary>Plays an engine from now on, in place of the last, and starts rendering its sounds in the background.</summary>
    public void Serve(EngineRuntime runtime)
    {
        foreach (var clip in runtime.Content.LoadFolder<SoundClip>(SoundsFolder))
            runtime.Scheduler.Observe(clip.RenderAsync(), $"Synthesising '{clip}'");
        runtime.Sound.Connect(this);
    }

    public unsafe void Open(SoundStream stream)
    {
        _mix = stream;
        Raylib.SetAudioStreamCallback(_device, &Fill);
        Raylib.PlayAudioStream(_device);
    }

    public void Advance(double seconds) { }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_device);
        Raylib.CloseAudioDevice();
        _mix = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames) =>
        _mix?.Read(new Span<float>(buffer, (int)frames * SoundFormat.Channels));
}
