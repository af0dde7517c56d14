namespace Morvane;

/// <summary>Waits for a span of real time.</summary>
[ShortForm(nameof(time))]
public sealed class WaitTutorialAction : TutorialAction
{
    /// <summary>Seconds.</summary>
    public float time = 1f;

    /// <summary>Tells <see cref="OnboardingService"/> that the player may drive meanwhile.</summary>
    public bool allowGameplay;

    public override void Validate(ContentReport report) => report.RequireNotNegative(time);

    protected override void OnBegin() => StartRoutine(MoveOn());

    protected override void OnEnd() => StopRoutines();

    private IEnumerator<Wait> MoveOn()
    {
        yield return Wait.RealSeconds(time);
        NextIfActive();
    }
}
