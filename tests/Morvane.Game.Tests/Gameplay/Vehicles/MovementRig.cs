/*
 * Builds a small world out of contexts, a headless engine runtime and four gameplay systems,
 * without starting the whole game. The constructor wires the systems to their services and lays a
 * navigation mesh; tests then add entities and walls and call Step to advance everything. Entities
 * live in the contexts and their bodies in the runtime's scenes, and the systems link the two.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The movement pass alone on an empty floor, so that nothing else disturbs exact motion.</summary>
internal sealed class MovementRig : IDisposable
{
    public const float StepTime = 0.02f;

    private const int WallLayer = 2;

    private readonly Contexts _contexts = new();
    private readonly EngineRuntime _runtime = new(new HeadlessHost(), GameContent.Open());
    private readonly InjectableFeature _systems = new();

    public MovementRig()
    {
        // Comes before any entity is created, because tests read an entity's id although AddEntity
        // sets none.
        _contexts.SubscribeId();
        _contexts.meta.ReplaceGameState(GameState.Gameplay, GameState.PreGameplay);

        var container = new Container(_runtime.ProjectContainer);
        container.BindInstance(new FrameTimer(_runtime.Time));
        container.BindInstance(new TimerService(_contexts));
        container.BindInstance(new CarMovementConfig { knockbackPower = 9f, knockbackUpModifier = 1.5f });

        _systems.Add(new StartKnockbackSystem(_contexts));
        _systems.Add(new TimeSystem(_contexts));
        _systems.Add(new TimerFixedStepSystem(_contexts));
        _systems.Add(new MovementSystem(_contexts));
        // Injection reaches the systems through their parent, so it has to follow the last Add.
        _systems.IncjectSelfAndChildren(container);

        // The mask is 1 << 2, which is 4, so objects that AddWall puts on layer 2 are obstacles to
        // path finding.
        _runtime.Scenes.Create("Floor").Add<NavigationMesh>().obstacleLayers = new LayerMask(1 << WallLayer);
    }

    public GameEntity AddEntity(Vector3 position)
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddPosition(position);
        return entity;
    }

    /// <summary>An entity with a solid body and an agent, heading along +z.</summary>
    public GameEntity AddWalker(Vector3 position, float speed)
    {
        var view = _runtime.Scenes.Create("Walker");
        view.Transform.Position = position;
        view.Add(new RigidBody { Frozen = FrozenAxes.Rotation });
        view.Add(new SphereCollider { Radius = 0.5f });
        view.Add<NavigationAgent>();

        // The entity starts at the same position as its view, so the first step has no difference
        // to make up.
        var entity = AddEntity(position);
        entity.AddView(view);
        entity.AddRigidbody(view.Require<RigidBody>());
        entity.AddMovementDirection(Vectors.Forward);
        entity.AddRotation(Vector3.Zero);
        entity.AddSpeed(speed);
        entity.isIsUsingNavmesh = true;
        return entity;
    }

    public void AddWall(Vector3 centre, Vector3 size)
    {
        var wall = _runtime.Scenes.Create("Wall");
        wall.Layer = WallLayer;
        wall.Transform.Position = centre;
        wall.Add(new BoxCollider { Size = size });
    }

    public void Step(int count = 1, float stepTime = StepTime)
    {
        // The step time holds for all of the steps that follow; zero runs the systems with no time
        // passing, as in a pause.
        _contexts.meta.ReplaceFixedDeltaTime(stepTime);
        for (var i = 0; i < count; i++)
            _systems.Execute();
    }

    public void Dispose() => _runtime.Dispose();
}
