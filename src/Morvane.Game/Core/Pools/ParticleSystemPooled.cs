namespace Morvane;

/// <summary>A particle effect that goes back to the pool by itself.</summary>
public sealed class ParticleSystemPooled : SceneBehaviour
{
    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    public ParticleEmitter particleSystemCached => field ??= Owner.Require<ParticleEmitter>();

    private Action GiveBack => field ??= Disable;

    /// <param name="duration">Seconds of game time until the object is given back.</param>
    public void Play(float duration)
    {
        particleSystemCached.Play();
        CancelCalls();
        CallAfter(duration, GiveBack);
    }

    public void Disable()
    {
        CancelCalls();
        _objectPoolService.Destroy(Owner);
    }
}
