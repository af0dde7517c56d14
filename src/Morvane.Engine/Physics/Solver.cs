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
            Withdraw(proxy);
            return;
        }

        var shape = proxy.Shape ??= new SolidShape(proxy);
        var owner = proxy.Body?.Proxy?.Simulated ?? _world.NullBody;
        bool isFixed = owner == _world.NullBody;
        if (shape.RigidBody != owner || (isFixed && shape.Local != proxy.Volume))
            Withdraw(proxy);

        if (isFixed)
        {
            shape.Local = proxy.Volume;
        }
        else
        {
            var unturn = Quaternion.Conjugate(owner.Orientation);
            shape.Local = proxy.Volume.Transformed(unturn, -Vector3.Transform(owner.Position, unturn));
        }

        if (shape.RigidBody is null)
            owner.AddShape(shape, MassInertiaUpdateMode.Preserve);
    }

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
        var a = ((SolidShape)proxyA).Proxy;
        var b = ((SolidShape)proxyB).Proxy;
        return _layers.Meet(a.Layer, b.Layer) && !Ignores(a, b) && !Ignores(b, a);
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
        var a = ((SolidShape)shapeA).Proxy;
        var b = ((SolidShape)shapeB).Proxy;
        a.Contacts?.NoteCollision(b, pointA, -normal);
        b.Contacts?.NoteCollision(a, pointB, normal);
        return true;
    }

    /// <summary>A body at a fixed height needs no floor, and a passenger must not shove what carries it.</summary>
    private static bool Ignores(ColliderProxy self, ColliderProxy other)
    {
        if (self.Body is not { Proxy: { } proxy } body)
            return false;
        if (body.IsKinematic)
            return other.Body is { } carrier && body.Transform.IsAtOrBelow(carrier.Transform);
        return proxy.KeepsItsHeight && other.Max.Y <= MathF.Max(self.Min.Y, body.Position.Y) + FloorTolerance;
    }
}
