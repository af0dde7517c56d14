namespace Morvane;

/// <summary>A widget that is told the player's health with the value before it.</summary>
public abstract class PlayerHealthView : PlayerCarView, IHealthListener
{
    private float _lastSeen;

    public void OnHealth(GameEntity entity, float value)
    {
        Show(entity, value, _lastSeen);
        _lastSeen = value;
    }

    protected abstract void Show(GameEntity player, float health, float before);

    protected override void Watch(GameEntity player)
    {
        player.AddHealthListener(this);
        _lastSeen = player.health.value;
        OnHealth(player, _lastSeen);
    }
}

public sealed class PlayerHealthBar : PlayerHealthView
{
    /// <summary>Is filled by the health.</summary>
    public Image fillImage = null!;

    /// <summary>Shows the percentage.</summary>
    public Label? percentageLabel;

    /// <summary>Seconds that the bar takes to follow.</summary>
    public float tweenDuration = 0.2f;

    private ValueTween<float> _glide = null!;
    private int? _shownPoints;

    protected override void OnCreated()
    {
        _glide = fillImage.TweenFill(1f, tweenDuration).SetEase(Ease.OutQuad).Unscaled().Kept().Paused();
        base.OnCreated();
    }

    protected override void Watch(GameEntity player)
    {
        _shownPoints = null;
        base.Watch(player);
    }

    protected override void Show(GameEntity player, float health, float before)
    {
        if ((int)health == _shownPoints)
            return;

        _shownPoints = (int)health;
        var share = HealthShare(player);
        _glide.RestartTowards(share, tweenDuration);
        percentageLabel?.Text = Format("{0}%", Scalar.RoundToInt(share * 100f));
    }
}

public sealed class PlayerHealthDecreasedTween : PlayerHealthView
{
    /// <summary>Restarted whenever the player loses health.</summary>
    public TweenAnimation animation = null!;

    protected override void Show(GameEntity player, float health, float before)
    {
        if (health < before)
            animation.Restart();
    }
}

public sealed class PlayerHealthIncreasedTween : PlayerHealthView
{
    private const float LargestUnmarkedHeal = 5f;

    /// <summary>Restarted when a sizeable heal fills the bar.</summary>
    public TweenAnimation animation = null!;

    protected override void Show(GameEntity player, float health, float before)
    {
        if (Scalar.Approximately(health, player.maxHealth.value) && health - before > LargestUnmarkedHeal)
            animation.Restart();
    }
}

/// <summary>Pulses the canvas group beside it while health is low, and lights a <see cref="FadeImage"/> below it.</summary>
public sealed class PlayerHealthLowTween : PlayerHealthView
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The alpha that the pulse dips to.</summary>
    public float minAlpha = 0.5f;

    /// <summary>The share of health below which it pulses.</summary>
    public float threshold = 0.3f;

    /// <summary>The pulse's speed at the threshold.</summary>
    public float minTweenFrequency = 1f;

    /// <summary>The pulse's speed at no health.</summary>
    public float maxTweenFrequency = 3f;

    private FadeImage? _glow;
    private Tween _pulse = null!;
    private bool _isWarning;

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<CanvasGroup>(report);
        report.RequirePositive(threshold);
        report.RequirePositive(maxTweenFrequency);
    }

    protected override void OnCreated()
    {
        _glow = Owner.FindInChildren<FadeImage>();
        _pulse = Owner
            .Require<CanvasGroup>()
            .TweenAlpha(minAlpha, FadeSeconds)
            .SetLoops(Tween.Endless, LoopType.Yoyo)
            .SetEase(Ease.InOutExpo)
            .Unscaled()
            .Kept()
            .Paused()
            .OnLoopComplete(StopAtFullAlpha);
        base.OnCreated();
    }

    protected override void Show(GameEntity player, float health, float before)
    {
        var share = HealthShare(player);
        var isLow = share < threshold;
        if (isLow != _isWarning)
        {
            _isWarning = isLow;
            _glow?.SetEnabled(isLow);
            if (isLow)
                _pulse.Restart();
        }
        _pulse.Speed = isLow
            ? Scalar.Lerp(maxTweenFrequency, minTweenFrequency, share / threshold)
            : maxTweenFrequency;
    }

    private void StopAtFullAlpha()
    {
        if (!_isWarning && int.IsEvenInteger(_pulse.CompletedLoops))
            _pulse.Rewind();
    }
}
