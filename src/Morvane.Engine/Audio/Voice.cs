namespace Morvane.Engine;

internal enum VoiceState
{
    Playing,

    /// <summary>Waiting, where it got to, for its source to be enabled.</summary>
    Held,

    /// <summary>Over as far as the game is concerned; what is left of it may ring out.</summary>
    Finished,
    Stopped,
}

/// <summary>The progress of one playing of a clip. It advances by frame time, heard or not.</summary>
internal sealed class Voice
{
    public SoundSource Source { get; private set; } = null!;
    public SoundClip Clip { get; private set; } = null!;
    public VoiceState State { get; set; }
    public bool IsOneShot { get; private set; }
    public float VolumeScale { get; private set; }

    /// <summary>When it starts, on the sound clock.</summary>
    public double StartTime { get; private set; }
    public bool IsScheduled { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    /// <summary>Left and right gain as the listener hears it.</summary>
    public Vector2 Gain { get; set; }

    /// <summary>Whether the mix has had its chance to give the voice a channel.</summary>
    public bool WasOffered { get; set; }

    public bool IsOver => State is VoiceState.Finished or VoiceState.Stopped;
    public bool Loops => !IsOneShot && Source.loop;
    public float Pitch => MathF.Max(0f, Source.pitch);

    public void Begin(
        SoundSource source,
        SoundClip clip,
        bool isOneShot,
        float volumeScale,
        double? startTime
    )
    {
        source.Voices.Add(this);
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        StartTime = startTime ?? 0;
        IsScheduled = startTime.HasValue;
        State = VoiceState.Playing;
        Position = 0;
        WasOffered = false;
    }

    public void Hold()
    {
        State = VoiceState.Held;
        WasOffered = false;
    }

    /// <param name="seconds">Length of the frame.</param>
    /// <param name="clock">The sound clock at its end.</param>
    public void Advance(double seconds, double clock)
    {
        if (State != VoiceState.Playing)
            return;

        Position += Math.Clamp(clock - StartTime, 0, seconds) * Pitch;
        if (Position < Clip.Length)
            return;

        if (Loops)
            Position %= Clip.Length;
        else
            State = VoiceState.Finished;
    }
}
