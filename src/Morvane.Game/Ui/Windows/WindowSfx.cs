namespace Morvane;

/// <summary>Plays a sound when its window opens and when it closes.</summary>
public sealed class WindowSfx : WindowPart
{
    /// <summary>Played instead of the usual opening sound.</summary>
    public SoundClip? customOpenOverride;

    /// <summary>Played instead of the usual closing sound.</summary>
    public SoundClip? customCloseOverride;

    [Inject]
    private AudioConfig _config = null!;

    [Inject]
    private AudioService _audio = null!;

    protected override void Follow(bool isOpen)
    {
        if ((isOpen ? customOpenOverride : customCloseOverride) is { } custom)
            _audio.PlaySimple(custom);
        else
            (isOpen ? _config.clips.windowOpened : _config.clips.windowClosed).clip?.GetAsset(
                _audio.PlaySimple
            );
    }
}
