namespace Morvane;

/// <summary>Plays random clips at random pitches on a ring of sources, singly or in a steady rhythm.</summary>
public class SoundPlayer : Sound
{
    /// <summary>The clips to choose from.</summary>
    public List<SoundClip> sounds = [];

    /// <summary>The clips that <see cref="PlayAlternative"/> chooses from.</summary>
    public List<SoundClip> alternativeSounds = [];

    /// <summary>One of these follows the current clip after <see cref="End"/>.</summary>
    public List<SoundClip> endSounds = [];

    /// <summary>How far the pitch may stray either way.</summary>
    public float pitchVariation;

    /// <summary>The middle of the pitch range.</summary>
    public float pitch = 1f;

    public bool playOnStart;

    /// <summary>How many sources take turns.</summary>
    public int bufferSize = 1;

    /// <summary>How far the pitch follows slow motion: 0 not at all, 1 fully.</summary>
    public float timeScaleDependency;

    private bool _ending;
    private bool _isRepeating;
    private double _nextClipTime;
    private double _lastClipTime;
    private double _repeatDelay;
    private float _currentPlaybackSpeed = 1f;

    public bool IsPlaying => Audio.IsPlaying;

    public SoundClip? RandomClip => sounds.GetRandom(Runtime.SoundRandom);

    public float RandomPitch => Runtime.SoundRandom.Range(pitch - pitchVariation, pitch + pitchVariation);

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(bufferSize);
        report.Require(pitch > pitchVariation, "pitch must stay above 0 however it varies");
    }

    public virtual void PlayClip(SoundClip clip, float volume, float pitch, bool oneShot)
    {
        MoveToNextAudio();
        Clip.volume = volume;
        Clip.pitch = Audio.pitch = pitch;
        Loudness.SetLoudness(Audio, volume);
        if (oneShot)
        {
            Audio.PlayOneShot(clip);
        }
        else
        {
            Audio.clip = clip;
            Audio.Play();
        }
    }

    public void PlayClip(SoundClip clip, float volume, bool oneShot) =>
        PlayClip(clip, volume, RandomPitch, oneShot);

    /// <summary>Plays at the player's own loudness. A missing clip plays nothing.</summary>
    public void PlayClip(SoundClip? clip, bool oneShot)
    {
        if (clip != null)
            PlayClip(clip, Volume, oneShot);
    }

    public void Play(bool oneShot) => PlayClip(RandomClip, oneShot);

    public void PlayAlternative() => PlayRandomClip(alternativeSounds, oneShot: false);

    public void PlayRandomClip(List<SoundClip> audioList, bool oneShot) =>
        PlayClip(audioList.GetRandom(Runtime.SoundRandom), oneShot);

    public void PlayDelayed(float delay)
    {
        Audio.clip = RandomClip;
        Audio.PlayDelayed(delay);
    }

    /// <summary>Plays a clip every <paramref name="delay"/> seconds, never sooner than that after the last.</summary>
    public void Repeat(double delay, double startDelay)
    {
        if (_isRepeating)
            return;

        _isRepeating = true;
        _repeatDelay = delay;
        _nextClipTime = Runtime.Sound.Clock + startDelay;
        ApplyVolume();
        if (delay > _nextClipTime - _lastClipTime)
            _nextClipTime += delay;
    }

    /// <summary>Clips that are already scheduled still play.</summary>
    public void StopRepeating() => _isRepeating = false;

    public void End() => _ending = endSounds.Count > 0;

    public void Stop() => Audio.Stop();

    protected override void OnCreated()
    {
        base.OnCreated();
        while (AudioList.Count < bufferSize)
            AddAudioSource();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _ending = false;
        _isRepeating = false;
        if (playOnStart)
            Play(oneShot: false);
    }

    protected override void OnFrame()
    {
        if (_ending && !IsPlaying)
        {
            PlayRandomClip(endSounds, oneShot: false);
            _ending = false;
        }

        // Scheduling half a period ahead keeps the rhythm exact whatever the frame rate.
        if (_isRepeating && _nextClipTime < Runtime.Sound.Clock + _repeatDelay / 2)
            ScheduleRepeat();
        if (timeScaleDependency > 0f)
            FollowTimeScale();
    }

    private void ScheduleRepeat()
    {
        Audio.clip = RandomClip;
        Clip.pitch = Audio.pitch = RandomPitch;
        Audio.PlayScheduled(_nextClipTime);
        _lastClipTime = _nextClipTime;
        _nextClipTime += _repeatDelay;
        MoveToNextAudio();
    }

    private void FollowTimeScale()
    {
        _currentPlaybackSpeed = Scalar.MoveTowards(
            _currentPlaybackSpeed,
            Time.TimeScale,
            Time.UnscaledDeltaTime
        );
        var factor = 1f - timeScaleDependency * (1f - _currentPlaybackSpeed);
        for (var i = 0; i < AudioList.Count; i++)
        {
            if (AudioList[i].IsPlaying)
                AudioList[i].pitch = ClipAt(i).pitch * factor;
        }
    }
}
