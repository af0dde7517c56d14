/*
 * Starts clips through the base player while one reusable tween turns down the other sources in
 * AudioList. PlayClip restarts that tween, whose progress from 0 to 1 goes to FadeOthers.
 */
namespace Morvane;

/// <summary>A player whose earlier clips fade away when a new one starts.</summary>
public sealed class SoundPlayerWithCrossfade : SoundPlayer
{
    private const float FadeSeconds = 0.3f;

    private Tween? _fadeTween;

    public override void PlayClip(SoundClip clip, float volume, float pitch, bool oneShot)
    {
        // Asked before the base call, so that the clip about to start is not counted.
        if (AudioList.Any(source => source.IsPlaying))
            _fadeTween?.Restart();
        base.PlayClip(clip, volume, pitch, oneShot);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _fadeTween = Runtime.Tweener.Value(0f, 1f, FadeSeconds, FadeOthers).Unscaled().Paused().Kept();
    }

    protected override void OnDestroyed() => _fadeTween?.Kill();

    private void FadeOthers(float progress)
    {
        for (var i = 0; i < AudioList.Count; i++)
        {
            // A clip of volume 0.8 stands at 0.6 when progress is 0.25.
            if (AudioList[i] != Audio)
                AudioList[i].volume = (1f - progress) * ClipAt(i).volume;
        }
    }
}
