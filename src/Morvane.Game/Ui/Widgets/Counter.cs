/*
 * Writes the time left until TimePoint into a label, at a fixed interval. Set gives the date and
 * writes the label at once; On starts the repeated calls to UpdateField, and Off ends them and
 * empties the label. Each update asks UpdateCouter for the time left, and when none remains that
 * method stops the counter and runs the callback given to On.
 */
using System.Globalization;

namespace Morvane;

/// <summary>A label that counts down to a date, on a clock that the player cannot set.</summary>
public class Counter : BaseInitializable
{
    [Authored]
    private string _daysFormat = "{0}d";

    [Authored]
    private string _hoursFormat = "{0}h";

    [Authored]
    private string _minutesFormat = "{0}m";

    [Authored]
    private string _secondsFormat = "{0:00}s";

    [Authored]
    private string _millisecondsFormat = "";

    /// <summary>Seconds between two updates.</summary>
    [Authored]
    private float _updateRate = 1f;

    /// <summary>How many units are shown, from the largest that is not zero.</summary>
    [Authored]
    private int _significantDigits = 2;

    [Authored]
    private string _prefix = "";

    [Authored]
    private string _suffix = "";

    /// <summary>The prefix and the suffix are codes of the text table.</summary>
    [Authored]
    private bool _useLocalization = true;

    /// <summary>The label on this object when left out.</summary>
    [Authored]
    private Label? _counterLabel;

    [Inject]
    private LocalizationService _localization = null!;

    private Action? _finished;

    public DateTime TimePoint { get; set; }

    /// <summary>
    /// Hides the inherited member of the same name, so code that holds the base type reads that one
    /// instead.
    /// </summary>
    public new bool IsRunning { get; private set; }

    private Label Label => _counterLabel ??= Owner.Require<Label>();

    public override void Init() => HideCounterLabel();

    /// <summary>
    /// Without turnOn the label is written once, and a repetition already running goes on with the
    /// new date.
    /// </summary>
    public void Set(DateTime point, bool turnOn)
    {
        Init();
        TimePoint = point;
        UpdateField(forceUpdate: true);
        if (turnOn)
            On(finished: null);
    }

    public void On(Action? finished)
    {
        _finished = finished;
        IsRunning = true;
        // Drops the earlier repetition, so that a second On does not update twice per interval.
        // The first call comes after one full interval.
        CancelCalls();
        CallRepeatedly(_updateRate, _updateRate, UpdateField);
    }

    public void Off()
    {
        IsRunning = false;
        CancelCalls();
        HideCounterLabel();
    }

    public void HideCounterLabel() => Label.Text = "";

    /// <summary>
    /// Null keeps the present affix, while an empty string replaces it.
    /// </summary>
    public void OverrideAffixes(string? prefix, string? suffix) =>
        (_prefix, _suffix) = (prefix ?? _prefix, suffix ?? _suffix);

    public void UpdateField() => UpdateField(forceUpdate: false);

    public void UpdateField(bool forceUpdate)
    {
        // Runs on an inactive object too, so the callback does not depend on the label being
        // visible.
        var remaining = UpdateCouter();
        if (forceUpdate || Owner.IsActiveInScene)
            Label.Text = $"{TextOf(_prefix)} {BuildString(remaining)}{TextOf(_suffix)}";
    }

    /// <summary>The time left. When there is none, the counter stops and calls back.</summary>
    public virtual TimeSpan UpdateCouter()
    {
        var remaining = TimePoint - Time.UnbiasedNow;
        if (remaining > TimeSpan.Zero)
            return remaining;

        // The counter is stopped and the field emptied before the callback runs. The callback can
        // thus call On again without its new run being undone, and it is not called twice.
        Off();
        var finished = _finished;
        _finished = null;
        finished?.Invoke();
        return TimeSpan.Zero;
    }

    public string BuildString(TimeSpan span)
    {
        (string Format, int Value)[] units =
        [
            (_daysFormat, span.Days),
            (_hoursFormat, span.Hours),
            (_minutesFormat, span.Minutes),
            (_secondsFormat, span.Seconds),
        ];
        // Only leading zeros are skipped. With two units, 5 h 3 min 7 s gives "5h3m", and 1 day 0
        // h 5 min gives "1d0h". At 45 s the second unit is the milliseconds, whose default format
        // is empty, which leaves "45s".
        return string.Concat(
            units
                .SkipWhile(unit => unit.Value < 1)
                .Append((Format: _millisecondsFormat, Value: span.Milliseconds))
                .Take(_significantDigits)
                .Select(unit => string.Format(CultureInfo.InvariantCulture, unit.Format, unit.Value))
        );
    }

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(_updateRate);
        // With zero, Take would leave no units to show.
        report.RequirePositive(_significantDigits);
    }

    private string TextOf(string affix) => _useLocalization ? _localization.GetLocalizedText(affix) : affix;
}
