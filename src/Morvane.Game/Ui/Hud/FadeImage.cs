namespace Morvane;

/// <summary>Fades the image beside it in and out, and disables it once it is gone.</summary>
public sealed class FadeImage : SceneBehaviour
{
    /// <summary>Seconds that a fade takes.</summary>
    public float duration = 0.25f;

    private Tween? _fade;
    private bool? _isOn;

    public void SetEnabled(bool on)
    {
        var image = Owner.Require<Image>();
        if (on == (_isOn ?? image.Enabled))
            return;

        _isOn = on;
        image.Enabled = true;
        _fade?.Kill();
        _fade = image.TweenAlpha(on ? 1f : 0f, duration).Unscaled().OnComplete(() => image.Enabled = on);
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Image>(report);
}
