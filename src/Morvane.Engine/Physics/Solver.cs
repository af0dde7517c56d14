/*
 * Wraps the Jitter world: keeps the list of bodies, hands over the shapes of solid colliders and
 * decides which pairs may touch. In each step PhysicsWorld calls BeginStep, then Place for the
 * colliders, then Step, so that shapes are fitted to bodies that are ready to move. While it
 * steps, the world calls back into the two filters. The broad phase filter drops unwanted pairs
 * and settles round ones itself, leaving the rest to the general test; both routes end in Accept,
 * which trims the normal and notes the collision.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Morvane.Engine;

/// <summary>Moves bodies and keeps solid colliders apart. Triggers and queries never get here.</summary>
internal sealed class Solver : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    /// <summary>A surface no higher than this above a body's underside is its floor.</summary>
    private const float FloorTolerance = 0.1f;

    private readonly World _world = new();
    private readonly List<BodyProxy> _bodies = [];
    private readonly LayerMatrix _layers;

    public Solver(LayerMatrix layers)
    {
        _layers = layers;
        _world.SolveMode = SolveMode.Deterministic;
        _world.AllowDeactivation = false;
        _world.EnableAuxiliaryContactPoints = false;
        _world.SolverIterations = (solver: 4, relaxation: 2);
        _world.BroadPhaseFilter = this;
        _world.NarrowPhaseFilter = this;
        // Colliders without an active body hang from the null body, so this makes the fixed world
        // frictionless.
        _world.NullBody.Friction = 0f;
    }

    public Vector3 Gravity
    {
        set => _world.Gravity = value;
    }

    public BodyProxy CreateBody(RigidBody body) => new(body, _world.CreateRigidBody());

    public void Add(BodyProxy body)
    {
        body.Slot = _bodies.Count;
        _bodies.Add(body);
    }

    public void Remove(BodyProxy body)
    {
        // The last body takes over the vacated slot before the list is changed. With four bodies,
        // removing slot 1 gives the body from slot 3 the number 1 and moves it there. Removing the
        // last body just rewrites its own slot.
        _bodies[^1].Slot = body.Slot;
        _bodies.SwapRemoveAt(body.Slot);
        body.Park();
    }

    public void BeginStep(float deltaTime)
    {
        foreach (var body in _bodies)
            body.BeforeStep(deltaTime);
    }

    /// <summary>Gives a solid collider's present volume to its body, or to the fixed world if it has none.</summary>
    public void Place(ColliderProxy proxy)
    {
        if (proxy.Collider.IsTrigger)
        {
            // The collider may have been solid in an earlier step and still have a shape in the
            // world.
            Withdraw(proxy);
            return;
        }

        var shape = proxy.Shape ??= new SolidShape(proxy);
        var owner = proxy.Body?.Proxy?.Simulated ?? _world.NullBody;
        bool isFixed = owner == _world.NullBody;
        // This must compare before Local is overwritten below. A fixed shape that has moved or
        // changed is taken out and added again, while one on a body stays attached and only has
        // its local volume refreshed.
        if (shape.RigidBody != owner || (isFixed && shape.Local != proxy.Volume))
            Withdraw(proxy);

        if (isFixed)
        {
            shape.Local = proxy.Volume;
        }
        else
        {
            // Undoes the body's pose: for an unturned body at x = 10, a collider centred at x = 11
            // gets a local centre of x = 1.
            var unturn = Quaternion.Conjugate(owner.Orientation);
            shape.Local = proxy.Volume.Transformed(unturn, -Vector3.Transform(owner.Position, unturn));
        }

        if (shape.RigidBody is null)
            owner.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// Does nothing for a collider that has no shape yet or whose shape is not attached, so it can
    /// be called repeatedly.
    /// </summary>
    public static void Withdraw(ColliderProxy proxy) =>
        proxy.Shape?.RigidBody?.RemoveShape(proxy.Shape, MassInertiaUpdateMode.Preserve);

    public void Step(float deltaTime)
    {
        _world.Step(deltaTime, multiThread: false);
        foreach (var body in _bodies)
            body.AfterStep();
    }

    public void Dispose() => _world.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // A contact is known by its ordered pair of shapes, so the order must be the same every step.
        var (first, second) = ((SolidShape)proxyA, (SolidShape)proxyB);
        if (first.ShapeId > second.ShapeId)
            (first, second) = (second, first);

        var (a, b) = (first.Proxy, second.Proxy);
        if (!_layers.Meet(a.Layer, b.Layer) || Ignores(a, b) || Ignores(b, a))
            return false;
        if (!RoundContact.AppliesTo(a) || !RoundContact.AppliesTo(b))
            return true;

        if (RoundContact.Between(a.Volume, b.Volume) is { } contact)
            Register(first, second, contact);
        // False even when the round pair touches, because its contact is already registered and
        // the general test must not run as well.
        return false;
    }

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        Vector3 push = normal;
        bool isKept = Accept(((SolidShape)shapeA).Proxy, ((SolidShape)shapeB).Proxy, pointA, ref push);
        normal = push;
        return isKept;
    }

    private void Register(SolidShape a, SolidShape b, in RoundContact contact)
    {
        var (bodyA, bodyB) = (a.RigidBody!, b.RigidBody!);
        if (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic)
            return;

        var normal = contact.Normal;
        if (Accept(a.Proxy, b.Proxy, contact.PointA, ref normal))
            _world.RegisterContact(
                a.ShapeId,
                b.ShapeId,
                bodyA,
                bodyB,
                contact.PointA,
                contact.PointB,
                normal
            );
    }

    /// <summary>Confines a contact to the axes on which both may move, and notes it if anything is left.</summary>
    private static bool Accept(ColliderProxy a, ColliderProxy b, Vector3 point, ref Vector3 fromAToB)
    {
        // If y is frozen on either side, a normal of (0.6, 0.8, 0) becomes (1, 0, 0). A purely
        // vertical one becomes zero, and the contact is dropped.
        fromAToB = (fromAToB * FreeAxesOf(a) * FreeAxesOf(b)).Normalized;
        if (fromAToB == Vector3.Zero)
            return false;

        // Each side is given the normal that points from the other collider towards itself.
        a.Contacts?.NoteCollision(b, point, -fromAToB);
        b.Contacts?.NoteCollision(a, point, fromAToB);
        return true;
    }

    private static Vector3 FreeAxesOf(ColliderProxy collider) =>
        collider.Body?.Proxy?.FreeAxes ?? Vector3.One;

    /// <summary>A body at a fixed height needs no floor, and a passenger must not shove what carries it.</summary>
    private static bool Ignores(ColliderProxy self, ColliderProxy other)
    {
        if (self.Body is not { Proxy: { } proxy } body)
            return false;
        if (body.IsKinematic)
            return other.Body is { } carrier && body.Transform.IsAtOrBelow(carrier.Transform);
        // With y frozen, the body at height 0 and the collider's underside at 0.2, anything whose
        // top is at most 0.3 is ignored, and a taller obstacle still collides.
        return proxy.FreeAxes.Y == 0f
            && other.Max.Y <= MathF.Max(self.Min.Y, body.Position.Y) + FloorTolerance;
    }
}
