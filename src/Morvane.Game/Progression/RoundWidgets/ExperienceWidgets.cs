namespace Morvane;

/// <summary>The level of the player's car, in the label beside it.</summary>
public sealed class PlayerLevelLabel : PlayerCarView, IGameLevelListener
{
    /// <summary>Takes the level.</summary>
    public string format = "{0}";

    public void OnLevel(GameEntity entity, int value) => Owner.Require<Label>().Text = Format(format, value);

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void Watch(GameEntity player)
    {
        player.AddGameLevelListener(this);
        OnLevel(player, player.level.value);
    }
}

/// <summary>The level of the player's car and its way to the next.</summary>
public sealed class ExperienceWidget : PlayerCarView, IGameLevelListener, IExperienceListener
{
    private const string LevelFormat = "LVL {0}";

    /// <summary>Shows the level.</summary>
    public Label counter = null!;

    /// <summary>Is filled by the experience.</summary>
    public Image image = null!;

    public void OnLevel(GameEntity entity, int value) => counter.Text = Format(LevelFormat, value);

    public void OnExperience(GameEntity entity, int value) => image.FillAmount = ExperienceShare(entity);

    protected override void Watch(GameEntity player)
    {
        player.AddGameLevelListener(this);
        player.AddExperienceListener(this);
        OnLevel(player, player.level.value);
        image.FillAmount = ExperienceShare(player);
    }
}

/// <summary>Glides the fill of the image beside it, and its material's progress, to the player's experience.</summary>
public sealed class PlayerExpBar : PlayerCarView, IExperienceListener
{
    private const string ProgressProperty = "_Progress";

    /// <summary>Seconds that the glide takes.</summary>
    public float tweenDuration = 0.2f;

    private Image _image = null!;

    /// <summary>Glides again from where it stands at each gain, since every orb that is taken is one.</summary>
    private ValueTween<float>? _glide;

    public void OnExperience(GameEntity entity, int value)
    {
        var share = ExperienceShare(entity);
        if (_glide is { IsAlive: true })
            _glide.RestartTowards(share);
        else
            _glide = Runtime
                .Tweener.To(() => _image.FillAmount, ShowShare, share, tweenDuration)
                .SetTarget(this)
                .Kept();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Image>(report);

    protected override void OnCreated()
    {
        _image = Owner.Require<Image>();
        _image.Material = _image.Material?.Copy();
        base.OnCreated();
    }

    protected override void Watch(GameEntity player)
    {
        player.AddExperienceListener(this);
        ShowShare(ExperienceShare(player));
    }

    private void ShowShare(float share)
    {
        _image.FillAmount = share;
        _image.Material?.SetFloat(ProgressProperty, share);
    }
}

public sealed class PlayerExpChangedTween : PlayerCarView, IExperienceListener
{
    /// <summary>Restarted whenever the player gains experience.</summary>
    public TweenAnimation animation = null!;

    private int _lastSeen;

    public void OnExperience(GameEntity entity, int value)
    {
        if (value > _lastSeen)
            animation.Restart();
        _lastSeen = value;
    }

    protected override void Watch(GameEntity player)
    {
        player.AddExperienceListener(this);
        _lastSeen = player.experience.value;
    }
}
