namespace Morvane;

/// <summary>Bursts the emitter on its object, and pulls the particles up to a point.</summary>
public sealed class SplitMagnetParticlesBehaviour : UIEffectBehaviour
{
    /// <summary>Seconds from <see cref="Play"/> to the burst.</summary>
    public float startDelay = 0.3f;

    /// <summary>Seconds that the pull lasts.</summary>
    [Authored]
    private float _duration = 0f;

    /// <summary>A particle ends when it is less than this far below the end point.</summary>
    [Authored]
    private float _killDistance = 0f;

    /// <summary>The age at which a particle begins to feel the pull.</summary>
    [Authored]
    private float _pullDelay = 0f;

    /// <summary>The upward acceleration.</summary>
    [Authored]
    private float _magnetPull = 0f;

    public void Play(Vector3 startPosition, Vector3 endPosition, int amount, Action? onFinishedCallback)
    {
        StopRoutines();
        Transform.LocalPosition = startPosition;
        StartRoutine(Attract(endPosition, amount, onFinishedCallback));
    }

    public override void Validate(ContentReport report) => this.RequireBeside<ParticleEmitter>(report);

    private IEnumerator<Wait> Attract(Vector3 end, int amount, Action? onFinished)
    {
        yield return Wait.Seconds(startDelay);

        var emitter = Owner.Require<ParticleEmitter>();
        emitter.Emit(amount);
        for (var elapsed = 0f; elapsed < _duration; elapsed += Time.DeltaTime)
        {
            foreach (ref var particle in emitter.Particles)
                Pull(ref particle, end - particle.Position);
            yield return Wait.Frame;
        }

        onFinished?.Invoke();
    }

    private void Pull(ref Particle particle, Vector3 toEnd)
    {
        if (toEnd.Y < _killDistance || toEnd.Y == 0f)
            particle.RemainingLifetime = 0f;
        else if (particle.StartLifetime - particle.RemainingLifetime > _pullDelay)
            particle.Velocity += toEnd / toEnd.Y * _magnetPull * Time.DeltaTime;
    }
}
