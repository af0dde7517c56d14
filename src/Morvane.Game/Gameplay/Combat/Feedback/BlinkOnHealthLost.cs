namespace Morvane;

/// <summary>Flashes the models below it white when its entity is hurt.</summary>
/// <remarks>It follows its own entity's health, since hearing of every hit would grow with the square of the horde.</remarks>
public sealed class BlinkOnHealthLost : EntityViewPart, IHealthListener
{
    private const string WhitenessProperty = "_AdditiveValue";

    /// <summary>Whiteness over the flash, both from 0 to 1. Without a curve it fades evenly from full.</summary>
    public Curve? blinkCurve;

    /// <summary>Seconds that a flash lasts.</summary>
    public float blinkTime = 0.18f;

    private readonly List<ModelRenderer> _renderers = [];
    private Tween? _blink;
    private float _health;

    public override void RegisterEventListeners(GameEntity entity)
    {
        _health = entity.hasHealth ? entity.health.value : 0f;
        entity.AddHealthListener(this);
    }

    public void OnHealth(GameEntity entity, float value)
    {
        if (value < _health)
            Blink();
        _health = value;
    }

    public override void Validate(ContentReport report) => report.RequirePositive(blinkTime);

    protected override void OnDisabled() => EndBlink();

    private void Blink()
    {
        // Collected anew, because weapon models come and go.
        EndBlink();
        Owner.CollectInChildren(_renderers);
        _blink ??= Runtime
            .Tweener.Value(
                0f,
                1f,
                blinkTime,
                progress => SetWhiteness(blinkCurve?.Evaluate(progress) ?? 1f - progress)
            )
            .SetEase(Ease.Linear)
            .OnComplete(EndBlink)
            .SetTarget(this)
            .Kept();
        _blink.Restart();
    }

    private void EndBlink()
    {
        _blink?.Pause();
        SetWhiteness(0f);
        _renderers.Clear();
    }

    private void SetWhiteness(float whiteness)
    {
        foreach (var renderer in _renderers)
            renderer.Material.SetFloat(WhitenessProperty, whiteness);
    }
}
