namespace Morvane;

/// <summary>
/// A pooled source that plays one clip and then returns to the pool. Keep one through a
/// <see cref="HeldSound"/>.
/// </summary>
public sealed class PoolableSound : SceneBehaviour
{
    /// <summary>The source to drive; by default the one on the same object.</summary>
    [Authored]
    private SoundSource? _audioSource;

    private bool _started;
    private Action? _onStop;
    private Tween? _fade;
    private float _clipVolume = 1f;
    private AudioPoolService _audioPoolService = null!;
    private AudioConfig _audioConfig = null!;

    /// <summary>A factor on the volume that is set from outside, as by a fade.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>The sound's own factor on the volume.</summary>
    public float Volume { get; private set; } = 1f;

    public SoundSource AudioSource => _audioSource ??= Owner.Require<SoundSource>();

    public bool IsPlaying => AudioSource.IsPlaying;

    public float Pitch => AudioSource.pitch;

    /// <summary>Changes whenever a playing ends.</summary>
    internal int PlayingId { get; private set; }

    [Inject]
    public void Init(AudioPoolService audioPoolService, AudioConfig audioConfig)
    {
        _audioPoolService = audioPoolService;
        _audioConfig = audioConfig;
    }

    public PoolableSound Play(SoundClip clip, float volume)
    {
        Reset();
        AudioSource.clip = clip;
        _clipVolume = volume;
        AudioSource.Play();
        _started = true;
        return SetVolume(Volume);
    }

    public void Play(ClipConfig clipConfig) => clipConfig.Load(clip => Play(clip, clipConfig.volume));

    public PoolableSound SetType(SoundType type)
    {
        AudioSource.output = type == SoundType.Music ? _audioConfig.musicOutput : _audioConfig.sfxOutput;
        return this;
    }

    public PoolableSound SetVolume(float value)
    {
        Volume = value;
        return SetSourceVolume(MasterVolume * _clipVolume * value);
    }

    /// <summary>Applies the value squared, which makes an even fade sound even, and not <see cref="Volume"/>.</summary>
    public PoolableSound SetMasterVolume(float value)
    {
        MasterVolume = value;
        return SetSourceVolume(_clipVolume * value * value);
    }

    public PoolableSound SetLooping(bool isLooping)
    {
        AudioSource.loop = isLooping;
        return this;
    }

    public PoolableSound SetPitch(float value)
    {
        AudioSource.pitch = value;
        return this;
    }

    /// <param name="value">From 0, heard the same everywhere, to 1, heard from where it is.</param>
    public PoolableSound SetSpatialBlend(float value)
    {
        AudioSource.spatialBlend = value;
        return this;
    }

    public PoolableSound OnStop(Action action)
    {
        _onStop = action;
        return this;
    }

    /// <summary>Leaves the object it was following, and stays where it is.</summary>
    public PoolableSound Detach()
    {
        Transform.SetParent(_audioPoolService.Root);
        return this;
    }

    /// <summary>Ends the playing and returns to the pool. Does nothing if it has already ended.</summary>
    public void Stop()
    {
        if (!_started)
            return;

        var onStop = _onStop;
        _started = false;
        AudioSource.Stop();
        _audioPoolService.Destroy(Owner);
        Reset();

        // Last, since the callback may well take this very sound from the pool again.
        onStop?.Invoke();
    }

    public void StopWithFadeOut(float duration)
    {
        if (!_started)
            return;

        _fade?.Kill();
        _fade = AudioSource.FadeTo(0f, duration).OnComplete(Stop);
    }

    public void DestroyPooled() => _onStop?.Invoke();

    protected override void OnFrame()
    {
        if (_started && !AudioSource.loop && !IsPlaying)
            Stop();
    }

    protected override void OnDestroyed()
    {
        _started = false;
        _fade?.Kill();
    }

    private PoolableSound SetSourceVolume(float volume)
    {
        AudioSource.volume = volume;
        AudioSource.Enabled = volume > 0f;
        return this;
    }

    private void Reset()
    {
        PlayingId++;
        _fade?.Kill();
        _fade = null;
        _onStop = null;
        _clipVolume = 1f;
        MasterVolume = 1f;
        AudioSource.clip = null;
        SetPitch(1f).SetLooping(false).SetType(SoundType.SFX).SetVolume(1f);
    }
}
