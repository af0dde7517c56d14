namespace Morvane;

/// <summary>Counts the number in the label on its object up or down.</summary>
public sealed class ProgressValueBehaviour : UIEffectBehaviour
{
    /// <summary>Seconds of game time before the count starts.</summary>
    public float delay;

    /// <summary>Seconds of real time that it takes.</summary>
    public float duration;

    public int DisplayedValue
    {
        set => Owner.Require<Label>().SetNumber(value);
    }

    public void Play(int startValue, int targetValue)
    {
        StopRoutines();
        StartRoutine(Count(startValue, targetValue));
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    private IEnumerator<Wait> Count(int start, int target)
    {
        yield return Wait.Seconds(delay);

        var startTime = Time.RealTime;
        for (var elapsed = 0f; elapsed < duration; elapsed = Time.RealTime - startTime)
        {
            DisplayedValue = (int)MathF.Floor(float.Lerp(start, target, elapsed / duration));
            yield return Wait.Frame;
        }

        DisplayedValue = target;
    }
}
