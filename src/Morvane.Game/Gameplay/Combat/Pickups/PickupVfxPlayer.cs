namespace Morvane;

/// <summary>A sparkle wherever a car touches the pickup.</summary>
public sealed class PickupVfxPlayer : TriggerBehaviour
{
    /// <summary>An effect with a <see cref="ParticleSystemPooled"/>.</summary>
    public Template? gatherVfx;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    public override void OnTriggerEntered(Collider other)
    {
        if (gatherVfx is not null)
            _objectPoolService.PlayEffect(gatherVfx, Transform.Position);
    }
}
