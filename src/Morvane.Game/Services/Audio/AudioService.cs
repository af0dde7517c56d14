namespace Morvane;

/// <summary>
/// Plays sounds: as one-shots that need no further care, or as pooled sounds that can be steered. Of a
/// list, one is chosen by the chance of sounds alone. Whatever is missing or empty plays nothing.
/// </summary>
public sealed class AudioService(AudioPoolService pool, EngineRuntime runtime)
{
    public void PlaySimple(SoundClip? clip)
    {
        if (clip != null)
            pool.globalSource.PlayOneShot(clip);
    }

    public void PlaySimple(IReadOnlyList<SoundClip>? randomClip) =>
        PlaySimple(randomClip.GetRandom(runtime.SoundRandom));

    public void PlaySimple(ClipConfig? clipConfig) =>
        clipConfig?.Load(
            (pool, clipConfig),
            static (clip, state) => state.pool.globalSource.PlayOneShot(clip, state.clipConfig.volume)
        );

    public void PlaySimple(IReadOnlyList<ClipConfig>? clips) =>
        PlaySimple(clips.GetRandom(runtime.SoundRandom));

    public PoolableSound? Play(SoundClip? clip, float volume = 1f) =>
        clip == null ? null : pool.Create().Play(clip, volume);

    public PoolableSound? Play(IReadOnlyList<SoundClip>? randomClip) =>
        Play(randomClip.GetRandom(runtime.SoundRandom));

    public PoolableSound? Play(SoundClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
            return null;

        var sound = pool.Create3D().SetSpatialBlend(1f);
        sound.Transform.Position = position;
        return sound.Play(clip, volume);
    }

    /// <param name="action">Is given the sound once its clip has loaded, which may be frames later.</param>
    public void Play(ClipConfig? clipConfig, Action<PoolableSound>? action = null) =>
        clipConfig?.Load(
            (audio: this, clipConfig, action),
            static (clip, state) => HandOver(state.audio.Play(clip, state.clipConfig.volume), state.action)
        );

    public void Play(ClipConfig? clipConfig, Vector3 position, Action<PoolableSound>? action = null) =>
        clipConfig?.Load(
            (audio: this, clipConfig, position, action),
            static (clip, state) =>
                HandOver(state.audio.Play(clip, state.position, state.clipConfig.volume), state.action)
        );

    public void Play(IReadOnlyList<ClipConfig>? clips, Action<PoolableSound>? action = null) =>
        Play(clips.GetRandom(runtime.SoundRandom), action);

    public void Play(
        IReadOnlyList<ClipConfig>? clips,
        Vector3 position,
        Action<PoolableSound>? action = null
    ) => Play(clips.GetRandom(runtime.SoundRandom), position, action);

    private static void HandOver(PoolableSound? sound, Action<PoolableSound>? action)
    {
        if (sound != null)
            action?.Invoke(sound);
    }
}
