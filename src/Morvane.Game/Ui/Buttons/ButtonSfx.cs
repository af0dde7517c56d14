namespace Morvane;

/// <summary>Answers a submit with a click, and a refused one with an error sound and a shake.</summary>
[ShortForm(nameof(customclip2))]
public sealed class ButtonSfx : SubmitReaction
{
    private const float ShakeSeconds = 0.3f;
    private const float ShakeStrength = 3f;

    /// <summary>Played instead of the usual click.</summary>
    public PindrelAssetReferenceT<SoundClip>? customclip2;

    [Inject]
    private AudioService _audio = null!;

    [Inject]
    private AudioConfig _config = null!;

    [Inject(Optional = true)]
    private IHapticFeedbackService? _haptics = null;

    public void Play()
    {
        var clip = customclip2 is { IsSet: true } ? customclip2 : _config.clips.buttonClick.clip;
        clip?.GetAsset(_audio.PlaySimple);
        _haptics?.Haptic(HapticFeedbcakType.LightImpact);
    }

    public void PlayError()
    {
        _audio.PlaySimple(_config.clips.buttonClickError);
        _haptics?.Haptic(HapticFeedbcakType.MediumImpact);

        // A shake that began in the middle of another would leave the button out of place.
        Transform.CompleteTweens();
        Transform.ShakePosition(new Vector3(ShakeStrength), ShakeSeconds).Unscaled();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Wrapper.onNonInteractableSubmit.Add(PlayError);
    }

    protected override void OnSubmit() => Play();
}
