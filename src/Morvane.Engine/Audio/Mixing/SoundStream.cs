using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>
/// The mix of everything that plays. An output may read it from any thread, so a slow frame does not
/// interrupt the music. Nothing flows back from here into the game.
/// </summary>
public sealed class SoundStream
{
    private const int ChannelCount = 64;
    private const int MostCopiesOfAClip = 5;

    // Copies of a clip that start closer together are heard as one, only louder and hollow.
    private const int MergeFrames = SoundFormat.SampleRate * 35 / 1000;
    private const int MostDriftFrames = SoundFormat.SampleRate / 10;

    private readonly Lock _lock = new();
    private readonly MixChannel[] _channels =
    [
        .. Enumerable.Range(0, ChannelCount).Select(_ => new MixChannel()),
    ];
    private readonly Limiter _limiter = new();
    private readonly Random _random = new(0);
    private long _frame;
    private long _frameAtClockZero;

    /// <summary>Fills the block with the next interleaved stereo samples, none of which clips.</summary>
    public void Read(Span<float> samples)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        frames.Clear();
        lock (_lock)
        {
            foreach (var channel in _channels)
            {
                if (channel.Clip != null)
                    channel.AddTo(frames, _frame);
            }
            _frame += frames.Length;
            _limiter.Process(frames);
        }
    }

    /// <summary>Blocks until the clips that are playing have been rendered. For outputs that can wait.</summary>
    public void WaitForClips()
    {
        foreach (var channel in _channels)
            channel.Samples?.Wait();
    }

    /// <summary>Brings the channels into line with the voices, once per frame.</summary>
    internal void Follow(List<Voice> voices, double clock)
    {
        lock (_lock)
        {
            var clockFrame = (long)(clock * SoundFormat.SampleRate);
            if (Math.Abs(_frameAtClockZero + clockFrame - _frame) > MostDriftFrames)
                _frameAtClockZero = _frame - clockFrame;

            foreach (var channel in _channels)
                Steer(channel);
            foreach (var voice in voices)
            {
                if (voice.State == VoiceState.Playing && !voice.WasOffered)
                    Offer(voice);
            }
        }
    }

    private static void Steer(MixChannel channel)
    {
        if (channel.Voice is not { } voice)
            return;

        if (voice.State == VoiceState.Finished)
            channel.RingOut();
        else if (voice.State == VoiceState.Playing && voice.WasOffered)
            channel.Follow(voice);
        else
            channel.Stop();
    }

    private void Offer(Voice voice)
    {
        var scheduled = _frameAtClockZero + (long)Math.Round(voice.StartTime * SoundFormat.SampleRate);
        var firstFrame = voice.IsScheduled ? Math.Max(_frame, scheduled) : _frame;
        if (voice.Gain == Vector2.Zero)
            return;

        if (!voice.Loops && !MakeRoomAmongCopies(voice, firstFrame))
        {
            voice.WasOffered = true;
            return;
        }

        var channel = Array.Find(_channels, channel => channel.Clip == null) ?? Quietest();
        channel?.Start(
            voice,
            firstFrame,
            SoundFormat.SemitonesToRatio(voice.Clip.variation * _random.NextSigned())
        );
        voice.WasOffered = channel != null;
    }

    /// <returns>False when a copy that starts with it already speaks for the voice.</returns>
    private bool MakeRoomAmongCopies(Voice voice, long firstFrame)
    {
        MixChannel? oldest = null;
        var copies = 0;
        foreach (var channel in _channels)
        {
            if (channel.Clip != voice.Clip || !channel.IsExpendable)
                continue;

            if (Math.Abs(channel.FirstFrame - firstFrame) < MergeFrames)
            {
                // A sound nearby must not be swallowed by the same sound far away.
                if (voice.Gain.X + voice.Gain.Y <= channel.Level)
                    return false;
                channel.Stop();
                continue;
            }

            copies++;
            if (oldest == null || channel.FirstFrame < oldest.FirstFrame)
                oldest = channel;
        }

        if (copies >= MostCopiesOfAClip)
            oldest!.Stop();
        return true;
    }

    private MixChannel? Quietest()
    {
        MixChannel? quietest = null;
        foreach (var channel in _channels)
        {
            if (channel.IsExpendable && (quietest == null || channel.Level < quietest.Level))
                quietest = channel;
        }
        return quietest;
    }
}
