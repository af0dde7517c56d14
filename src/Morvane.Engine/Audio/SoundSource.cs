namespace Morvane.Engine;

/// <summary>How a placed sound fades between its source's two distances.</summary>
public enum SoundRollOff
{
    /// <summary>Half as loud at twice the distance, as in open air.</summary>
    Inverse,

    /// <summary>Evenly down to silence.</summary>
    Linear,
}

/// <summary>
/// Plays its <see cref="clip"/>, and any number of overlapping one-shots. While it is disabled the clip
/// waits where it is and the one-shots ring out; enabling it starts or resumes the clip.
/// </summary>
public sealed class SoundSource : SceneBehaviour
{
    // Nothing is ever heard in one ear only.
    private const float WidestPan = 0.7f;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public SoundClip? clip;

    /// <summary>The bus it plays into; without one, only the global volume applies.</summary>
    public SoundMixerGroup? output;

    /// <summary>Gain from 0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Speed of playing: 2 is an octave up.</summary>
    public float pitch = 1f;

    public bool loop;
    public bool mute;

    /// <summary>Plays the clip whenever the source is enabled: as a one-shot, unless it loops.</summary>
    public bool playOnEnable;

    /// <summary>From 0, heard the same everywhere, to 1, heard from where it is.</summary>
    public float spatialBlend;

    public SoundRollOff rollOff = SoundRollOff.Linear;

    /// <summary>Distance from the listener within which a placed sound is at full volume.</summary>
    public float minDistance = 8f;

    /// <summary>Distance beyond which it fades no further.</summary>
    public float maxDistance = 40f;

    /// <summary>Whether it is exempt from the global volume.</summary>
    public bool ignoreListenerVolume;

    /// <summary>Whether its clip or a one-shot is sounding or scheduled.</summary>
    public bool IsPlaying => Voices.Exists(voice => voice.State == VoiceState.Playing);

    internal List<Voice> Voices { get; } = [];

    /// <summary>Plays the clip from its start, in place of the last.</summary>
    public void Play() => PlayClip(null);

    public void PlayDelayed(float seconds) => PlayClip(Runtime.Sound.Clock + seconds);

    /// <summary>Starts the clip exactly at a time of <see cref="SoundWorld.Clock"/>.</summary>
    public void PlayScheduled(double time) => PlayClip(time);

    /// <summary>Plays a clip once, over whatever else is sounding. A disabled source ignores it.</summary>
    public void PlayOneShot(SoundClip oneShot, float volumeScale = 1f)
    {
        if (IsRunning)
            Runtime.Sound.Start(this, oneShot, isOneShot: true, volumeScale, null);
    }

    /// <summary>Stops the clip and all one-shots.</summary>
    public void Stop()
    {
        foreach (var voice in Voices)
        {
            if (!voice.IsOver)
                voice.State = VoiceState.Stopped;
        }
    }

    /// <summary>Takes on another source's volume, pitch, bus and placing, but not what it plays.</summary>
    public void CopySettingsFrom(SoundSource other)
    {
        output = other.output;
        volume = other.volume;
        pitch = other.pitch;
        spatialBlend = other.spatialBlend;
        rollOff = other.rollOff;
        minDistance = other.minDistance;
        maxDistance = other.maxDistance;
        ignoreListenerVolume = other.ignoreListenerVolume;
    }

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(minDistance);
        report.Require(maxDistance > minDistance, "maxDistance must be beyond minDistance");
    }

    protected override void OnEnabled()
    {
        var held = Voices.Find(voice => voice.State == VoiceState.Held);
        if (held != null)
            held.State = VoiceState.Playing;
        else if (playOnEnable && loop)
            Play();
        else if (playOnEnable && clip != null)
            PlayOneShot(clip);
    }

    protected override void OnDisabled()
    {
        foreach (var voice in Voices)
        {
            if (voice.State != VoiceState.Playing)
                continue;

            if (voice.IsOneShot)
                voice.State = VoiceState.Finished;
            else
                voice.Hold();
        }
    }

    /// <summary>Left and right gain of the source for a listener, before the bus and the global volume.</summary>
    internal Vector2 GainAt(Transform? listener)
    {
        var level = mute ? 0f : Math.Clamp(volume, 0f, 1f);
        if (listener == null || spatialBlend <= 0f)
            return new Vector2(level);

        var offset = Transform.Position - listener.Position;
        var distance = MathF.Max(offset.Length(), minDistance);
        var reach = MathF.Min(distance, maxDistance);
        var falloff =
            rollOff == SoundRollOff.Linear
                ? (maxDistance - reach) / (maxDistance - minDistance)
                : minDistance / reach;
        var placed = SoundFormat.Pan(WidestPan * Vector3.Dot(offset, listener.Right) / distance) * falloff;
        return Vector2.Lerp(Vector2.One, placed, MathF.Min(spatialBlend, 1f)) * level;
    }

    private void PlayClip(double? startTime)
    {
        foreach (var playing in Voices)
        {
            if (!playing.IsOneShot && !playing.IsOver)
                playing.State = VoiceState.Stopped;
        }
        if (clip == null)
            return;

        var voice = Runtime.Sound.Start(this, clip, isOneShot: false, 1f, startTime);
        if (!IsRunning)
            voice.Hold();
    }
}
