namespace Morvane;

/// <summary>Publishes how much game time this step stands for.</summary>
public sealed class SetFixedDeltaTimeSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    [Inject]
    private EngineTime _time = null!;

    // The variable-step list may run before the first step.
    public void Initialize() => Execute();

    public void Execute() => contexts.meta.ReplaceFixedDeltaTime(_time.FixedStep * _time.TimeScale);
}
