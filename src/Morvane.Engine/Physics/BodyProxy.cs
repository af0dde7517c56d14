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

    public bool KeepsItsHeight => (_frozen & FrozenAxes.PositionY) != 0;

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

        Simulated.Velocity = _body.IsKinematic ? Vector3.Zero : _body.Velocity;
        Simulated.AngularVelocity = _body.IsKinematic ? Vector3.Zero : _body.AngularVelocity;
    }

    public void AfterStep()
    {
        _body.EndStep(Simulated.Velocity, Simulated.AngularVelocity);
        if (_body.IsKinematic)
            return;

        if (_body.Position != (Vector3)Simulated.Position)
            _body.Position = Simulated.Position;
        if (CanTumble && _body.AngularVelocity != Vector3.Zero)
            _body.Rotation = Simulated.Orientation;
    }

    public void Park()
    {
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
            // Both enumerations give the six axes the same bits.
            _frozen = frozen;
            Simulated.AllowedMotion = MotionAxes.All & ~(MotionAxes)frozen;
        }

        Simulated.AffectedByGravity = _body.UsesGravity;
    }
}
