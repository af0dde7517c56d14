namespace Morvane;

/// <summary>
/// Plays sounds: as one-shots that need no further care, or as pooled sounds that can be steered. Of a
/// list, one is chosen at random. Whatever is missing or empty plays nothing.
/// </summary>
public sealed class AudioService(AudioPoolService pool)
{
    public void PlaySimple(SoundClip? clip)
    {
        if (clip != null)
            pool.globalSource.PlayOneShot(clip);
    }

    public void PlaySimple(IReadOnlyList<SoundClip>? randomClip) => PlaySimple(randomClip.GetRandom());

    public void PlaySimple(ClipConfig? clipConfig) =>
        clipConfig?.Load(clip => pool.globalSource.PlayOneShot(clip, clipConfig.volume));

    public void PlaySimple(IReadOnlyList<ClipConfig>? clips) => PlaySimple(clips.GetRandom());

    public PoolableSound? Play(SoundClip? clip, float volume = 1f) =>
        clip == null ? null : pool.Create().Play(clip, volume);

    public PoolableSound? Play(IReadOnlyList<SoundClip>? randomClip) => Play(randomClip.GetRandom());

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
        clipConfig?.Load(clip => HandOver(Play(clip, clipConfig.volume), action));

    public void Play(ClipConfig? clipConfig, Vector3 position, Action<PoolableSound>? action = null) =>
        clipConfig?.Load(clip => HandOver(Play(clip, position, clipConfig.volume), action));

    public void Play(IReadOnlyList<ClipConfig>? clips, Action<PoolableSound>? action = null) =>
        Play(clips.GetRandom(), action);

    public void Play(
        IReadOnlyList<ClipConfig>? clips,
        Vector3 position,
        Action<PoolableSound>? action = null
    ) => Play(clips.GetRandom(), position, action);

    private static void HandOver(PoolableSound? sound, Action<PoolableSound>? action)
    {
        if (sound != null)
            action?.Invoke(sound);
    }
}
