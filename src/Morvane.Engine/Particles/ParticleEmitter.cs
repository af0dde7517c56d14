namespace Morvane.Engine;

/// <summary>
/// Emits and simulates particles, with or without a window. Lengths and speeds are in the object's
/// own units, so scaling it scales the effect. Disabling it stops it and removes its particles.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private const float NotStarted = -1f;

    /// <summary>A longer move within one frame is a teleport, and leaves no particles along the way.</summary>
    private const float LongestMove = 5f;

    private Particle[] _particles = [];
    private List<ParticleEmitter>? _family;
    private Vector3 _lastPosition;
    private float _clock;
    private float _owed;

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, oldest first, to read and to change in place. Valid until the next emission or frame.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public bool IsEmitting { get; private set; }

    /// <summary>Whether it still emits or has live particles.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    /// <summary>Seconds of this frame on the emitter's clock.</summary>
    public float DeltaTime => unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    private List<ParticleEmitter> Family =>
        _family ??= Owner.FindAllInChildren<ParticleEmitter>(includeInactive: true);

    /// <summary>World units per unit of the simulation space's lengths as authored.</summary>
    private float SimulationScale => space == SimulationSpace.World ? WorldScale : 1f;

    private float WorldScale => MathF.Abs(Transform.WorldScale.Y);

    // The game counts canvas particles, so only those in the world thin out on low quality.
    private float Share => look == ParticleLook.Canvas ? 1f : Runtime.Rendering.Quality.ParticleShare;

    /// <summary>Plays every emitter on this object and below it from the start; looping ones that emit just go on.</summary>
    public void Play()
    {
        foreach (var emitter in Family)
            emitter.Begin();
    }

    /// <summary>Ends emission on this object and below it. Live particles play out.</summary>
    public void Stop()
    {
        foreach (var emitter in Family)
            emitter.IsEmitting = false;
    }

    /// <summary>Removes the live particles on this object and below it.</summary>
    public void Clear()
    {
        foreach (var emitter in Family)
            emitter.ParticleCount = 0;
    }

    /// <summary>Emits from this emitter alone, at once, whether or not it plays.</summary>
    public void Emit(int count)
    {
        for (var left = (int)MathF.Ceiling(count * Share); left > 0; left--)
            Spawn(Vector3.Zero);
    }

    /// <summary>The colour that a particle shows now.</summary>
    public Color ColorOf(in Particle particle) =>
        particle.StartColor * ColorRamp.Sample(colorOverLife, particle.Progress);

    /// <summary>The size that a particle shows now, in simulation space.</summary>
    public float SizeOf(in Particle particle) =>
        particle.StartSize * (sizeOverLife?.Evaluate(particle.Progress) ?? 1f);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (playOnEnable)
            Begin();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsEmitting = false;
        ParticleCount = 0;
    }

    protected override void OnFrame()
    {
        if (ParticleCount > 0)
            Simulate(DeltaTime);
        if (IsEmitting)
            EmitDue(DeltaTime);
    }

    private void Begin()
    {
        if (loop && IsEmitting)
            return;
        IsEmitting = true;
        _clock = NotStarted;
        _owed = 0f;
    }

    private void EmitDue(float seconds)
    {
        var before = _clock;
        var position = Transform.Position;
        var moved = before == NotStarted ? Vector3.Zero : position - _lastPosition;
        _lastPosition = position;
        _clock = before == NotStarted ? 0f : before + seconds;

        var hasBurstsLeft = EmitBursts(before, _clock);
        if (loop || before < duration)
            EmitStream(seconds, moved.Length() > LongestMove ? Vector3.Zero : moved);

        if (!loop)
            IsEmitting = hasBurstsLeft || (_clock < duration && rate + ratePerDistance > 0f);
        else if (_clock >= duration)
        {
            _clock %= duration;
            EmitBursts(NotStarted, _clock);
        }
    }

    /// <summary>Emits the cycles due between two times, and tells whether any are still to come.</summary>
    private bool EmitBursts(float from, float to)
    {
        var hasMore = false;
        foreach (var burst in bursts)
        {
            var done = burst.CyclesBy(to);
            Emit(burst.count * (done - burst.CyclesBy(from)));
            hasMore |= done < burst.cycles;
        }
        return hasMore;
    }

    private void EmitStream(float seconds, Vector3 moved)
    {
        _owed += (rate * seconds + ratePerDistance * moved.Length()) * Share;
        var count = (int)_owed;
        _owed -= count;

        // Spread along the way travelled, or a fast emitter would leave one clump per frame.
        for (var index = 0; index < count; index++)
            Spawn(-moved * index / count);
    }

    private void Spawn(Vector3 worldOffset)
    {
        if (ParticleCount >= maxParticles)
            return;
        if (ParticleCount == _particles.Length)
            Array.Resize(ref _particles, Math.Min(ParticleCount * 2 + 8, maxParticles));

        var random = Runtime.VisualRandom;
        var direction = shape.DrawDirection(spread, random);
        var position = direction * radius.Draw(random);
        var velocity = direction * speed.Draw(random);
        if (space == SimulationSpace.World)
        {
            position = Vector3.Transform(position, Transform.WorldMatrix) + worldOffset;
            velocity = Vector3.TransformNormal(velocity, Transform.WorldMatrix);
        }

        var life = lifetime.Draw(random);
        _particles[ParticleCount++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartColor = colors.Count > 0 ? colors[random.Range(0, colors.Count)] : Color.White,
            StartSize = size.Draw(random) * SimulationScale,
            StartLifetime = life,
            RemainingLifetime = life,
            Rotation = spin.Max > 0f ? random.Range(0f, 360f) : 0f,
            Spin = spin.Draw(random) * (random.Range(0, 2) == 0 ? -1f : 1f),
        };
    }

    private void Simulate(float seconds)
    {
        var fall = gravity * SimulationScale * seconds;
        var keptSpeed = MathF.Exp(-drag * seconds);
        var survivors = 0;
        foreach (ref var particle in Particles)
        {
            particle.RemainingLifetime -= seconds;
            if (particle.RemainingLifetime <= 0f)
                continue;
            particle.Velocity.Y -= fall;
            particle.Velocity *= keptSpeed;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (bounce is { } share)
                Bounce(ref particle, share);
            _particles[survivors++] = particle;
        }
        ParticleCount = survivors;
    }

    private void Bounce(ref Particle particle, float keptShare)
    {
        var restingHeight = SizeOf(particle) / 2f;
        if (particle.Position.Y >= restingHeight || particle.Velocity.Y >= 0f)
            return;
        particle.Position.Y = restingHeight;
        particle.Velocity *= new Vector3(keptShare, -keptShare, keptShare);
        particle.Spin *= keptShare;
    }
}
