namespace Morvane;

/// <summary>The only place where the physics world advances, and so where contacts arise.</summary>
public sealed class SimulatePhysicsSystem(Contexts contexts) : IExecuteSystem
{
    [Inject]
    private PhysicsWorld _physics = null!;

    public void Execute()
    {
        var stepTime = contexts.meta.fixedDeltaTime.value;
        if (stepTime > 0f)
            _physics.Step(stepTime);
    }
}
