namespace Morvane;

/// <summary>Gives its object back to the pool some time after each activation.</summary>
public sealed class DeleyDestroy : SceneBehaviour
{
    /// <summary>Seconds of game time that the object stays out.</summary>
    public float delay;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    public override void Validate(ContentReport report) => report.RequireNotNegative(delay);

    // A routine ends on deactivation, so an earlier use cannot cut this one short.
    protected override void OnEnabled() => StartRoutine(GiveBackLater());

    private IEnumerator<Wait> GiveBackLater()
    {
        yield return Wait.Seconds(delay);
        _objectPoolService.Destroy(Owner);
    }
}
