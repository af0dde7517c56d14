namespace Morvane;

/// <summary>A particle effect that goes back to the pool by itself.</summary>
public sealed class ParticleSystemPooled : SceneBehaviour
{
    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    private Routine? _giveBack;

    public ParticleEmitter particleSystemCached => field ??= Owner.Require<ParticleEmitter>();

    /// <param name="duration">Seconds of game time until the object is given back.</param>
    public void Play(float duration)
    {
        particleSystemCached.Play();
        _giveBack?.Stop();
        _giveBack = CallAfter(duration, Disable);
    }

    public void Disable()
    {
        _giveBack?.Stop();
        _objectPoolService.Destroy(Owner);
    }
}
