namespace Morvane;

/// <summary>Pulls the particles of an emitter up to a point, ever harder as they near its height.</summary>
public sealed class MoveParticles : SceneBehaviour
{
    /// <summary>The emitter, which simulates in world space.</summary>
    public ParticleEmitter particleSystem = null!;

    /// <summary>Seconds for which it pulls.</summary>
    public float duration = 2f;

    /// <summary>A particle ends this far below the point.</summary>
    public float killDistance = 10f;

    /// <summary>The age at which a particle begins to be pulled.</summary>
    public float startDelay;

    /// <summary>The strength of the pull.</summary>
    public float magnetPull = 3000f;

    public void MoveTo(Vector3 destination)
    {
        StopRoutines();
        StartRoutine(Pull(destination));
    }

    public override void Validate(ContentReport report) => report.RequirePositive(killDistance);

    private IEnumerator<Wait> Pull(Vector3 destination)
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            Steer(destination);
            yield return Wait.Frame;
        }
    }

    private void Steer(Vector3 destination)
    {
        foreach (ref var particle in particleSystem.Particles)
        {
            var toGo = destination - particle.Position;
            if (toGo.Y < killDistance)
                particle.RemainingLifetime = 0f;
            else if (particle.StartLifetime - particle.RemainingLifetime > startDelay)
                particle.Velocity += toGo / toGo.Y * magnetPull * Time.DeltaTime;
        }
    }
}
