using System.Numerics;
using Morvane.Engine;

namespace Morvane;

/// <summary>Counts the last seconds of a round.</summary>
public sealed class EndGameplayViewBehaviour : SceneBehaviour, ITimeListener
{
    private const float ShownSeconds = 4f;

    /// <summary>Shows the whole seconds left.</summary>
    public Label timerLabel = null!;

    /// <summary>Is shown during those seconds; by default the one beside it.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>How much the label swells at each second.</summary>
    public Vector3 punchScale = new(1.01f, 1.01f, 0f);

    /// <summary>Seconds that a swell takes.</summary>
    public float punchTime = 0.3f;

    private int? _shownNumber;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToStage(stage => stage.AddTimeListener(this));

    public void OnTime(GameEntity entity, float value)
    {
        // The stage's clock runs on after the round has ended.
        var remaining = entity.stage.value.timeForStage - value;
        int? number = remaining is > 0f and < ShownSeconds ? (int)remaining : null;
        if (number != _shownNumber)
            Show(number);
    }

    public override void Validate(ContentReport report)
    {
        if (canvasGroup is null)
            this.RequireBeside<CanvasGroup>(report);
    }

    protected override void OnCreated() => Show(null);

    private void Show(int? number)
    {
        _shownNumber = number;
        (canvasGroup ?? Owner.Require<CanvasGroup>()).SetActive(number is not null);
        if (number is null)
            return;

        timerLabel.SetNumber(number.Value);
        timerLabel.Transform.CompleteTweens();
        timerLabel.Transform.PunchScale(punchScale, punchTime);
    }
}
