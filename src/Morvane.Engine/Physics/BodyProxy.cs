using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Morvane.Engine;

/// <summary>
/// Carries a <see cref="RigidBody"/>'s state to the solver before a step and back after it. It lasts as
/// long as its object, so that taking a body from a pool allocates nothing.
/// </summary>
internal sealed class BodyProxy
{
    /// <summary>Moment of inertia per unit of mass; every body tumbles like a ball of radius 1.</summary>
    private const float InertiaPerMass = 0.4f;

    private readonly RigidBody _body;
    private FrozenAxes _frozen;
    private float _mass;

    public BodyProxy(RigidBody body, SolverBody simulated)
    {
        _body = body;
        Simulated = simulated;
        simulated.Friction = 0f;
        simulated.Damping = (0f, 0f);
    }

    public SolverBody Simulated { get; }

    /// <summary>Its index in the solver's list of bodies.</summary>
    public int Slot { get; set; }

    /// <summary>1 along each axis on which the body may move, 0 along the others.</summary>
    /// <remarks>
    /// The solver is not told: with a locked axis it divides by zero when a body rests against a wall.
    /// Contacts and motion are confined to the free axes instead.
    /// </remarks>
    public Vector3 FreeAxes { get; private set; } = Vector3.One;

    // A body that cannot tumble stays unturned in the solver and its shapes turn instead, because
    // turning the solver's body would discard its contacts, and a whole crowd turns every step.
    private bool CanTumble => (_frozen & FrozenAxes.Rotation) != FrozenAxes.Rotation;

    public void BeforeStep(float deltaTime)
    {
        _body.BeginStep(deltaTime);
        ApplySettings();

        var position = _body.Position;
        if (position != (Vector3)Simulated.Position)
            Simulated.Position = position;
        if (CanTumble && _body.Rotation != (Quaternion)Simulated.Orientation)
            Simulated.Orientation = _body.Rotation;

        Simulated.Velocity = _body.IsKinematic ? Vector3.Zero : _body.Velocity * FreeAxes;
        Simulated.AngularVelocity = _body.IsKinematic ? Vector3.Zero : _body.AngularVelocity;
    }

    public void AfterStep()
    {
        _body.EndStep((Vector3)Simulated.Velocity * FreeAxes, Simulated.AngularVelocity);
        if (_body.IsKinematic)
            return;

        var position = _body.Position * (Vector3.One - FreeAxes) + (Vector3)Simulated.Position * FreeAxes;
        if (position != _body.Position)
            _body.Position = position;
        if (CanTumble && _body.AngularVelocity != Vector3.Zero)
            _body.Rotation = Simulated.Orientation;
    }

    public void Park()
    {
        // Clearing makes a set of the shapes each time, and bodies are parked whenever a pooled object goes
        // back. A body of one shape, as nearly all are, is cleared as the set would clear it, without one.
        var shapes = Simulated.Shapes;
        if (shapes.Count == 1)
            Simulated.RemoveShape(shapes[0], MassInertiaUpdateMode.Preserve);
        else if (shapes.Count > 1)
            Simulated.ClearShapes(MassInertiaUpdateMode.Preserve);
        Simulated.MotionType = MotionType.Static;
    }

    public void Release() => Simulated.World.Remove(Simulated);

    private void ApplySettings()
    {
        var motion = _body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Simulated.MotionType != motion)
            Simulated.MotionType = motion;

        if (_mass != _body.Mass)
        {
            _mass = _body.Mass;
            Simulated.SetMassInertia(JSymmetricMatrix.Identity * (_mass * InertiaPerMass), _mass);
        }

        var frozen = _body.HeldHeight is null ? _body.Frozen : _body.Frozen | FrozenAxes.PositionY;
        if (_frozen != frozen)
        {
            _frozen = frozen;
            FreeAxes = new Vector3(
                Free(FrozenAxes.PositionX),
                Free(FrozenAxes.PositionY),
                Free(FrozenAxes.PositionZ)
            );

            // Both enumerations give the axes the same bits.
            Simulated.AllowedMotion = MotionAxes.All & ~(MotionAxes)(frozen & FrozenAxes.Rotation);
        }

        Simulated.AffectedByGravity = _body.UsesGravity && FreeAxes.Y > 0f;
    }

    private float Free(FrozenAxes axis) => (_frozen & axis) == 0 ? 1f : 0f;
}
