namespace Morvane.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool playOnEnable = true;

    /// <summary>Keeps emitting until stopped; the bursts repeat every <see cref="duration"/>.</summary>
    public bool loop;

    /// <summary>Seconds for which the rates emit.</summary>
    public float duration = 1f;

    /// <summary>Particles per second.</summary>
    public float rate;

    /// <summary>Particles per unit that the emitter travels.</summary>
    public float ratePerDistance;

    /// <summary>Particles emitted at set times.</summary>
    public List<ParticleBurst> bursts = [];

    /// <summary>No more are emitted while this many live.</summary>
    public int maxParticles = 128;

    /// <summary>Follows real time, so it runs while the game is paused.</summary>
    public bool unscaledTime;

    /// <summary>Whether particles stay behind or move with the emitter.</summary>
    public SimulationSpace space;

    /// <summary>Which way particles fly.</summary>
    public EmissionShape shape;

    /// <summary>Degrees by which a fountain or a jet strays from its axis.</summary>
    public float spread = 25f;

    /// <summary>How far out along its direction a particle starts.</summary>
    public FloatRange radius;

    /// <summary>Seconds that a particle lives.</summary>
    public FloatRange lifetime = new(1f);

    /// <summary>Units per second at birth.</summary>
    public FloatRange speed;

    /// <summary>Width in units at birth; for a model, its scale.</summary>
    public FloatRange size = new(1f);

    /// <summary>Degrees per second, either way. Spinning particles also start at a random angle.</summary>
    public FloatRange spin;

    /// <summary>Downward acceleration; negative rises.</summary>
    public float gravity;

    /// <summary>How quickly speed is lost, per second.</summary>
    public float drag;

    /// <summary>Share of speed kept on hitting the ground at height 0; none falls through. World space only.</summary>
    public float? bounce;

    /// <summary>Each particle takes one of these at birth; white without any.</summary>
    public List<Color> colors = [];

    /// <summary>Multiplies the colour, spread evenly from birth to the end.</summary>
    public List<Color> colorOverLife = [];

    /// <summary>Multiplies the size, from birth at 0 to the end at 1.</summary>
    public Curve? sizeOverLife;

    /// <summary>How a particle is drawn.</summary>
    public ParticleLook look;

    /// <summary>The outline of a quad.</summary>
    public QuadShape quad = QuadShape.Soft;

    /// <summary>Whether particles cover, tint or brighten what is behind them.</summary>
    public BlendMode blend = BlendMode.Alpha;

    /// <summary>Seconds of flight that a streak spans.</summary>
    public float stretch = 0.05f;

    /// <summary>The model of each particle, for the model look.</summary>
    public Model? model;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(duration);
        report.RequirePositive(maxParticles);
        report.Require(lifetime.min > 0f, "lifetime must be above 0");
        report.Require(
            look == ParticleLook.Model == model is not null,
            "the Model look and a model go together"
        );
        report.Require(bounce is null || space == SimulationSpace.World, "only world-space particles bounce");
    }
}
