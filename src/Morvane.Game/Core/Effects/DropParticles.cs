namespace Morvane;

/// <summary>Emits a stream of particles that fly to a destination, and tells as each arrives.</summary>
public class DropParticles : SceneBehaviour
{
    private const int ControlPoints = 4;

    /// <summary>Raised once for each particle, as it nears its end.</summary>
    public readonly BetterEvent particleDeath = new();

    /// <summary>Raised when the last particle of a burst has gone.</summary>
    public readonly BetterEvent completed = new();

    /// <summary>Where the particles fly, unless they follow the curve.</summary>
    public Transform? destination;

    /// <summary>Particles in a burst that is given a negative amount.</summary>
    public int defaultAmount = 1;

    /// <summary>Not read.</summary>
    public float lerpFactor = 20f;

    /// <summary>Not read.</summary>
    public float lerpPower = 3f;

    /// <summary>Seconds between two particles.</summary>
    public float burstInterval = 0.05f;

    /// <summary>A particle counts as arrived with this many seconds left to live.</summary>
    public float particleDeathRemainigLifetimeThreshold = 0.2f;

    /// <summary>Particles follow the Bézier curve of <see cref="positionPoints"/>.</summary>
    public bool alongCurve;

    /// <summary>Turns each particle's velocity the way that it is steered.</summary>
    public bool setVelocity;

    /// <summary>The curve's four control points.</summary>
    public Transform[] positionPoints = [];

    private bool _isEmiting;
    private bool _isEmited;

    private ParticleEmitter Emitter => field ??= Owner.Require<ParticleEmitter>();

    public override void Validate(ContentReport report)
    {
        report.Require(Owner.Find<ParticleEmitter>() is not null, "the object needs a ParticleEmitter");
        report.Require(
            alongCurve ? positionPoints.Length == ControlPoints : destination is not null,
            "give a destination, or alongCurve with four positionPoints"
        );
    }

    /// <param name="amount">The number of particles; a negative one means <see cref="defaultAmount"/>.</param>
    public void Burst(int amount)
    {
        if (amount == 0)
            return;

        Emitter.bursts =
        [
            new ParticleBurst { cycles = amount < 0 ? defaultAmount : amount, interval = burstInterval },
        ];
        Emitter.Play();
        _isEmiting = true;
        _isEmited = false;
    }

    public void BurstTest() => Burst(-1);

    public void BurstTest1() => Burst(1);

    public void BurstTest5() => Burst(5);

    public void BurstTest10() => Burst(10);

    public void SetPosition(Vector3 position) => Transform.Position = position;

    protected override void OnCreated()
    {
        // The emitter may have been enabled, and so begun, before this hook.
        Emitter.playOnEnable = false;
        Emitter.Stop();
    }

    protected override void OnLateFrame()
    {
        _isEmited |= _isEmiting && Emitter.ParticleCount > 0;
        if (_isEmiting && _isEmited && !Emitter.IsPlaying)
        {
            _isEmiting = false;
            completed.Invoke();
            return;
        }

        var seconds = Emitter.DeltaTime;
        var arrivals = 0;
        foreach (ref var particle in Emitter.Particles)
        {
            Steer(ref particle, seconds);
            if (HasJustArrived(particle, seconds))
                arrivals++;
        }

        for (; arrivals > 0; arrivals--)
            particleDeath.Invoke();
    }

    private bool HasJustArrived(in Particle particle, float seconds) =>
        particle.RemainingLifetime < particleDeathRemainigLifetimeThreshold
        && particle.RemainingLifetime + seconds >= particleDeathRemainigLifetimeThreshold;

    private void Steer(ref Particle particle, float seconds)
    {
        var position = NextPosition(particle, seconds);
        if (setVelocity)
        {
            var aimed = (position - particle.Position).Normalized * particle.Velocity.Length();
            particle.Velocity = Vectors.Lerp(particle.Velocity, aimed, seconds);
        }

        particle.Position = position;
    }

    private Vector3 NextPosition(in Particle particle, float seconds)
    {
        if (alongCurve && positionPoints is [var p0, var p1, var p2, var p3])
            return CurveService.GetBezierCurvePoint(
                p0.Position,
                p1.Position,
                p2.Position,
                p3.Position,
                particle.Progress
            );

        var target = destination!.Position;
        return Emitter.space == SimulationSpace.World
            ? Vectors.Lerp(particle.Position, target, particle.Progress)
            : Vectors.Lerp(particle.Position, target - Transform.Position, seconds);
    }
}
