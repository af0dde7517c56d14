namespace Morvane;

/// <summary>Plays a sound when its window opens, and fades it out when the window closes.</summary>
public sealed class WindowBackgroundAudio : WindowPart
{
    private const float FadeOutSeconds = 1f;

    public SoundClip? clip;

    private HeldSound _sound;

    [Inject]
    private AudioService _audio = null!;

    protected override void Follow(bool isOpen)
    {
        _sound.Sound?.StopWithFadeOut(FadeOutSeconds);
        _sound = isOpen && _audio.Play(clip) is { } sound ? new HeldSound(sound) : default;
    }
}
