/*
 * Supplies the world shared by the physics and navigation tests: an engine, a large flat floor and
 * builders for walls, cars and walkers. Derived tests place their cast, advance time through Step
 * and inspect bodies or a ContactLog. Property initialisers run before the constructor body, so
 * Engine exists when the floor is placed.
 */
namespace Morvane.Engine.Tests;

/// <summary>A flat arena, and the cast of a round to put into it.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float StepTime = 0.02f;
    protected const int WallLayer = 1;
    protected const int CarLayer = 2;
    protected const int WalkerLayer = 3;
    protected const int SensorLayer = 4;

    protected PhysicsFixture()
    {
        // One unit thick and centred at -0.5, so its top lies at height 0.
        Ground = Place(new Vector3(0f, -0.5f, 0f), 0)
            .Add(new BoxCollider { Size = new Vector3(200f, 1f, 200f) });
    }

    protected TestEngine Engine { get; } = new();

    protected PhysicsWorld Physics => Engine.Runtime.Physics;

    protected Collider Ground { get; }

    public void Dispose()
    {
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"Expected {expected}, but got {actual}"
        );

    protected SceneObject Place(Vector3 position, int layer)
    {
        var placed = Engine.Create();
        placed.Layer = layer;
        placed.Transform.Position = position;
        return placed;
    }

    /// <summary>
    /// The centre is 1.5 up and the height 3, so the wall stands on the floor; width runs along x
    /// and depth along z before yaw is applied.
    /// </summary>
    protected Collider Wall(float x, float z, float width, float depth, float yaw = 0f)
    {
        var wall = Place(new Vector3(x, 1.5f, z), WallLayer);
        wall.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return wall.Add(new BoxCollider { Size = new Vector3(width, 3f, depth) });
    }

    /// <summary>
    /// The sphere's centre is one radius up, so the car rests on height 0; the frozen axes keep it
    /// there and stop contacts from spinning it.
    /// </summary>
    protected RigidBody Car(float x = 0f, float z = 0f)
    {
        var car = Place(new Vector3(x, 0f, z), CarLayer);
        car.Add(new SphereCollider { Radius = 1f, Center = Vector3.UnitY });
        return car.Add(new RigidBody { Mass = 1000f, Frozen = FrozenAxes.PositionY | FrozenAxes.Rotation });
    }

    protected RigidBody Walker(float x, float z)
    {
        var walker = Place(new Vector3(x, 0f, z), WalkerLayer);
        walker.Add(new CapsuleCollider { Center = Vector3.UnitY });
        var body = walker.Add(new RigidBody { Frozen = FrozenAxes.Rotation });
        walker.Add<NavigationAgent>();
        return body;
    }

    /// <summary>
    /// beforeEach runs ahead of each step, so a velocity set there replaces what drag and contacts
    /// left of it.
    /// </summary>
    protected void Step(int count = 1, Action? beforeEach = null)
    {
        for (int i = 0; i < count; i++)
        {
            beforeEach?.Invoke();
            Physics.Step(StepTime);
        }
    }

    protected sealed class ContactLog : SceneBehaviour, ITriggerListener, ICollisionListener
    {
        public List<Collider> Entered { get; } = [];

        public List<Collider> Exited { get; } = [];

        public List<Collision> Collisions { get; } = [];

        public Action? OnEntry { get; set; }

        public void OnTriggerEntered(Collider other)
        {
            Entered.Add(other);
            // Called after the entry is recorded, so the list holds it even if the callback throws
            // or switches the object off.
            OnEntry?.Invoke();
        }

        public void OnTriggerExited(Collider other) => Exited.Add(other);

        public void OnCollisionBegan(in Collision collision) => Collisions.Add(collision);
    }
}
