namespace Morvane;

public static class SoundFades
{
    /// <summary>Fades a source's volume in real time, so that a pause does not leave a sound half gone.</summary>
    public static Tween FadeTo(this SoundSource source, float volume, float duration) =>
        source
            .Runtime.Tweener.To(() => source.volume, value => source.volume = value, volume, duration)
            .SetTarget(source)
            .Unscaled();

    public static void KillFades(this SoundSource source) => source.Runtime.Tweener.Kill(source);
}
