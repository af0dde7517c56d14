namespace Morvane;

/// <summary>Plays a clip when the button or toggle beside it is clicked and can be used.</summary>
public sealed class UIButtonSound : SceneBehaviour, IPointerClickHandler
{
    public SoundClip clip = null!;

    [Inject(Id = SoundMonoInstaller.UiId, Optional = true)]
    private SoundPlayer? _player = null;

    private bool IsUsable =>
        Owner.Find<Button>() is { Interactable: true }
        || (
            Owner.Find<Toggle>() is { Interactable: true }
            && Owner.FindInParents<CanvasGroup>() is null or { Interactable: true }
        );

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            _player?.PlayClip(clip, oneShot: true);
    }
}
