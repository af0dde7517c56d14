/*
 * Turns each change of the stage's time into whole seconds left, and rewrites the label only when
 * that number differs from the one shown.
 */
namespace Morvane;

/// <summary>The time left in the round, as minutes and seconds.</summary>
public sealed class SurvivedTimeView : SceneBehaviour, ITimeListener
{
    private const int SecondsPerMinute = 60;

    /// <summary>Shows the time.</summary>
    public Label timerLabel = null!;

    private int? _shownSeconds;

    /// <summary>Minutes and seconds, such as "01:30".</summary>
    public static string ClockText(int seconds) =>
        FormattableString.Invariant($"{seconds / SecondsPerMinute:00}:{seconds % SecondsPerMinute:00}");

    [Inject]
    public void Init(Contexts contexts) =>
        contexts
            .Listen(this)
            .ToStage(stage =>
            {
                stage.AddTimeListener(this);
                // Fills the label at once; a stage with no time yet counts as 0 elapsed.
                OnTime(stage, stage.hasTime ? stage.time.value : 0f);
            });

    public void OnTime(GameEntity entity, float value)
    {
        // Drops the fraction and stops at 0: 90 seconds for the stage with 30.5 gone leave 59.5,
        // shown as 00:59.
        var seconds = (int)MathF.Max(entity.stage.value.timeForStage - value, 0f);
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        timerLabel.Text = ClockText(seconds);
    }
}
