/*
 * Reacts to the selection events of its own button's entity. Entity creation registers the
 * listeners, hides the image and prepares one paused tween. The two handlers then reuse that image
 * and tween, so they depend on creation having run.
 */
namespace Morvane;

/// <summary>An image that shows, and pulses, while its button is selected.</summary>
public sealed class SelectedButtonView
    : SceneBehaviour,
        IUiObjectEntity,
        ISelectedButtonListener,
        ISelectedButtonRemovedListener
{
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 1f;

    private Image _image = null!;
    private Tween _pulse = null!;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity)
    {
        objectEntity.Entity.AddSelectedButtonListener(this);
        objectEntity.Entity.AddSelectedButtonRemovedListener(this);
        _image = Owner.Require<Image>();
        _image.Enabled = false;
        // Yoyo reverses alternate loops, so growing to 1.1 and returning takes two seconds. It is
        // built once and kept, because each selection restarts the same tween.
        _pulse = Transform
            .TweenScale(PulseScale, PulseSeconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(Tween.Endless, LoopType.Yoyo)
            .Unscaled()
            .Kept()
            .Paused();
    }

    public void OnSelectedButton(UiEntity entity)
    {
        _image.Enabled = true;
        _pulse.Restart();
    }

    public void OnSelectedButtonRemoved(UiEntity entity)
    {
        _image.Enabled = false;
        _pulse.Complete();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Image>(report);
}
