/*
 * Drives a label through a chain of one-shot delayed calls: each tick shows one minute less and
 * schedules the next. Disabling the object cuts the chain, and only SetTime starts it again.
 */
namespace Morvane;

/// <summary>Counts down in minutes, shown as hours and minutes. It does not stop at zero.</summary>
public sealed class StoperIndicator : SceneBehaviour
{
    private const int SecondsPerMinute = 60;
    private const int MinutesPerHour = 60;

    /// <summary>Shows the time left.</summary>
    [Authored]
    private Label _timerText = null!;

    private Timer.Task? _timerTask;
    private int _minutes;

    public void SetTime(DateTime target) => SetTime((int)(target - Time.UnbiasedNow).TotalSeconds);

    public void SetTime(int seconds)
    {
        _timerTask?.Abort();
        // Rounds up to the next minute: 150 seconds shows 00:03, drops to 00:02 after 30 seconds,
        // then changes every 60.
        Show(seconds / SecondsPerMinute + 1, forSeconds: seconds % SecondsPerMinute);
    }

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnDisabled() => _timerTask?.Abort();

    private void Show(int minutes, int forSeconds)
    {
        _minutes = minutes;
        _timerText.Text = $"{minutes / MinutesPerHour:00}:{minutes % MinutesPerHour:00}";
        _timerTask = Timer.InvokeDelayed(forSeconds, Tick, timeScaleIndependent: true);
    }

    private void Tick() => Show(_minutes - 1, SecondsPerMinute);
}
