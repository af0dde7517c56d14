using Morvane.Engine;

namespace Morvane;

/// <summary>
/// A frame of images around the screen. The canvas group beside it blinks at each hit on the player; while health is
/// low it also pulses, and the images are tinted red.
/// </summary>
public sealed class PlayerHealthPostprocessIndicator : PlayerHealthView, IAnyDamageDealtListener
{
    private static readonly Color LowHealthTint = new(1f, 0f, 0f, 1f);

    /// <summary>The share of the maximum at and below which health is low.</summary>
    public float lowHealthTreshold = 0.3f;

    /// <summary>The alphas between which the frame pulses.</summary>
    public float lowHealthMinAlpha = 0.3f,
        lowHealthMaxAlpha = 0.7f;

    /// <summary>Seconds from one of those alphas to the other.</summary>
    public float lowHealthBlinkTime = 0.5f;

    /// <summary>The strength of a blink over its time; it should begin and end at 0.</summary>
    public Curve blinkCurve = Curve.Linear((0f, 0f), (0.2f, 1f), (1f, 0f));

    /// <summary>Seconds that a blink takes.</summary>
    public float blinkDuration = 0.5f;

    private GameContext _game = null!;
    private Tween _blink = null!;
    private Tween _pulse = null!;
    private float _blinkValue;
    private float _baseAlpha;
    private bool _isLowHealth;

    [Inject]
    public void Init(Contexts contexts)
    {
        _game = contexts.game;
        contexts.Listen(this).ToGame(listener => listener.AddAnyDamageDealtListener(this));
    }

    public void OnAnyDamageDealt(GameEntity entity)
    {
        if (
            entity.hasTargetDefenderEntityId
            && _game.GetEntityWithId(entity.targetDefenderEntityId.value) is { isPlayer: true }
        )
            _blink.Restart();
    }

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<CanvasGroup>(report);
        report.RequirePositive(lowHealthBlinkTime);
        report.RequirePositive(blinkDuration);
    }

    protected override void OnCreated()
    {
        _blink = Prepare(0f, 1f, blinkDuration, value => SetAlpha(_baseAlpha, value));
        _pulse = Prepare(
                lowHealthMinAlpha,
                lowHealthMaxAlpha,
                lowHealthBlinkTime,
                alpha => SetAlpha(alpha, _blinkValue)
            )
            .SetLoops(Tween.Endless, LoopType.Yoyo);
        base.OnCreated();
    }

    protected override void Show(GameEntity player, float health, float before)
    {
        var isLow = HealthShare(player) <= lowHealthTreshold;
        if (isLow != _isLowHealth)
            SetLowHealth(isLow);
        SetAlpha(isLow ? _baseAlpha : 0f, _blinkValue);
    }

    private Tween Prepare(float from, float to, float seconds, Action<float> write) =>
        Runtime.Tweener.Value(from, to, seconds, write).SetTarget(this).Unscaled().Kept().Paused();

    private void SetLowHealth(bool isLow)
    {
        _isLowHealth = isLow;
        foreach (var image in Owner.FindAllInChildren<Image>())
            image.Color = isLow ? LowHealthTint : Color.White;

        if (isLow)
            _pulse.Restart();
        else
            _pulse.Rewind();
    }

    private void SetAlpha(float baseAlpha, float blinkValue)
    {
        (_baseAlpha, _blinkValue) = (baseAlpha, blinkValue);
        Owner.Require<CanvasGroup>().Alpha = baseAlpha + blinkCurve.Evaluate(blinkValue) * (1f - baseAlpha);
    }
}
