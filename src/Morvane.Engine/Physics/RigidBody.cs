namespace Morvane.Engine;

/// <summary>
/// Lets the physics step move its object. The transform is the body's pose: whatever is written to it
/// between steps is a teleport. Switching the body off brings it to rest.
/// </summary>
public sealed class RigidBody : SceneBehaviour
{
    private BodyProxy? _proxy;
    private Vector3 _velocity;
    private Quaternion? _nextRotation;
    private bool _isDriven;

    /// <summary>Decides who gives way in a collision, and how much an impulse does.</summary>
    [Authored]
    public float Mass { get; set; } = 1f;

    /// <summary>
    /// Share of its velocity that a coasting body loses per second. A velocity that was set for a step
    /// is used as given.
    /// </summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>Whether the body falls.</summary>
    [Authored]
    public bool UsesGravity { get; set; }

    /// <summary>A kinematic body only follows its transform; it pushes others and is never pushed.</summary>
    [Authored]
    public bool IsKinematic { get; set; }

    /// <summary>The motion that the simulation leaves alone.</summary>
    [Authored]
    public FrozenAxes Frozen { get; set; }

    /// <summary>Units per second. After a step it shows what collisions have left of it.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value;
            _isDriven = true;
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>World position; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>The exact height at which a navigation agent keeps the body, if one does.</summary>
    internal float? HeldHeight { get; set; }

    /// <summary>Its place in the simulation while it is switched on.</summary>
    internal BodyProxy? Proxy { get; private set; }

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(Mass);
        report.Require(Drag >= 0f, "drag must not be negative");
    }

    /// <summary>Turns the body in the next step, frozen or not.</summary>
    public void MoveRotation(Quaternion rotation) => _nextRotation = rotation;

    public void AddImpulse(Vector3 impulse) => _velocity += impulse / Mass;

    /// <summary>
    /// Pushes the body away from a blast, whose strength fades to nothing at <paramref name="radius"/>
    /// (or not at all, for a radius of 0). The push comes from <paramref name="lift"/> units below the
    /// centre, so that it throws the body upward.
    /// </summary>
    public void AddExplosionImpulse(float strength, Vector3 centre, float radius, float lift)
    {
        var away = Position - centre;
        float share = radius > 0f ? MathF.Max(0f, 1f - away.Length() / radius) : 1f;
        away.Y += lift;
        AddImpulse(away.Normalized * strength * share);
    }

    /// <summary>Applies what was asked for since the last step, and the drag.</summary>
    internal void BeginStep(float deltaTime)
    {
        if (_nextRotation is { } rotation)
            Rotation = rotation;
        if (HeldHeight is { } height && !IsKinematic && Position.Y != height)
            Position = Position with { Y = height };
        if (!_isDriven)
            _velocity *= MathF.Max(0f, 1f - Drag * deltaTime);
    }

    internal void EndStep(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        AngularVelocity = angularVelocity;
        _nextRotation = null;
        _isDriven = false;
    }

    protected override void OnEnabled()
    {
        Proxy = _proxy ??= Runtime.Physics.Solver.CreateBody(this);
        Runtime.Physics.Solver.Add(Proxy);
    }

    protected override void OnDisabled()
    {
        Runtime.Physics.Solver.Remove(Proxy!);
        Proxy = null;
        EndStep(Vector3.Zero, Vector3.Zero);
    }

    protected override void OnDestroyed() => _proxy?.Release();
}
