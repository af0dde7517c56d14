namespace Morvane;

/// <summary>One car's row on the leaderboard.</summary>
public sealed class LeaderboardEntryView : LocalizedView, IVictoryPointsListener
{
    private const float PopScale = 1.5f;
    private const float PopSeconds = 0.3f;

    /// <summary>Shows the driver's name.</summary>
    public Label entryName = null!;

    /// <summary>Shows the driver's picture, tinted with the driver's colour.</summary>
    public Image avatarIcon = null!;

    /// <summary>Shows the score.</summary>
    public Label packageAmountText = null!;

    /// <summary>The colour of the player's name.</summary>
    public Color playerColor = new(0f, 0.8f, 0f, 0.4f);

    /// <summary>The colour of a rival's name, and of every score.</summary>
    public Color defaultColor = new(0.8f, 0f, 0f, 1f);

    /// <summary>The colour of everything in a wreck's row.</summary>
    public Color deadColor = new(0.5372549f, 0.5372549f, 0.5372549f, 1f);

    [Inject]
    private Contexts _contexts = null!;

    private GameEntity? _car;
    private bool _showsWreck;
    private int? _shownPoints;

    /// <summary>Played again at each change, since every kill of a horde changes a score.</summary>
    private ValueTween<Vector3>? _pop;

    /// <summary>Whether the row is up to date for this car. A car wrecked in last place keeps its place, and greys all the same.</summary>
    public bool IsShowing(GameEntity car) => car == _car && car.isKilled == _showsWreck;

    public void Setup(GameEntity? entity, bool isPlayer)
    {
        var listeners = _contexts.Listen(this).Stop();
        _car = entity;
        if (entity is null)
        {
            Runtime.Log.Error("Leaderboard Entity is null!");
            return;
        }

        listeners.To(entity, car => car.AddVictoryPointsListener(this));
        _showsWreck = entity.isKilled;
        avatarIcon.Sprite = entity.identity.value.image;
        avatarIcon.Color = UnlessWrecked(entity.identity.value.color);
        entryName.Color = UnlessWrecked(isPlayer ? playerColor : defaultColor);
        packageAmountText.Color = UnlessWrecked(defaultColor);
        Refresh();
        OnVictoryPoints(entity, entity.victoryPoints.value);
    }

    public void OnVictoryPoints(GameEntity entity, int value)
    {
        if (value == _shownPoints)
            return;

        _shownPoints = value;
        packageAmountText.SetNumber(value);
        var score = packageAmountText.Transform;
        // Kept out of the kill, which ends only playing tweens, so that it can be played again.
        _pop?.Pause();
        score.KillTweens();
        if (_pop is not { IsAlive: true })
            _pop = score.TweenScale(1f, PopSeconds).From(new Vector3(PopScale)).Kept();
        else
            _pop.Restart();
    }

    protected override void Refresh()
    {
        if (_car is { hasIdentity: true })
            entryName.Text = Translate(_car.identity.value.descriptiveName);
    }

    private Color UnlessWrecked(Color color) => _showsWreck ? deadColor : color;
}
