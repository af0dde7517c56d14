/*
 * Sorts each added system into one list per phase, by the interfaces it implements, and runs a
 * phase by walking its list. A feature implements all four phase interfaces itself, so a nested
 * one lands in every list of its parent and runs its own systems at its place in each phase. The
 * calls that activate, deactivate or clear reactive systems descend through nested features
 * instead.
 */
namespace Morvane.Ecs;

/// <summary>A list of systems, run phase by phase in the order added. Features nest.</summary>
public class Feature(string? name = null) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
{
    private readonly List<IInitializeSystem> _initializeSystems = [];
    private readonly List<IExecuteSystem> _executeSystems = [];
    private readonly List<ICleanupSystem> _cleanupSystems = [];
    private readonly List<ITearDownSystem> _tearDownSystems = [];

    public IReadOnlyList<IInitializeSystem> InitializeSystems => _initializeSystems;

    public IReadOnlyList<IExecuteSystem> ExecuteSystems => _executeSystems;

    public IReadOnlyList<ICleanupSystem> CleanupSystems => _cleanupSystems;

    public IReadOnlyList<ITearDownSystem> TearDownSystems => _tearDownSystems;

    public Feature Add(ISystem system)
    {
        // Separate tests, not an else chain: a system that both executes and cleans up goes into
        // two lists.
        if (system is IInitializeSystem initialize)
            _initializeSystems.Add(initialize);
        if (system is IExecuteSystem execute)
            _executeSystems.Add(execute);
        if (system is ICleanupSystem cleanup)
            _cleanupSystems.Add(cleanup);
        if (system is ITearDownSystem tearDown)
            _tearDownSystems.Add(tearDown);

        return this;
    }

    /// <summary>
    /// List.ForEach throws if the list changes during the walk, so a system must not add another
    /// initialize system here.
    /// </summary>
    public virtual void Initialize() => _initializeSystems.ForEach(static system => system.Initialize());

    public virtual void Execute() => _executeSystems.ForEach(static system => system.Execute());

    public virtual void Cleanup() => _cleanupSystems.ForEach(static system => system.Cleanup());

    public virtual void TearDown() => _tearDownSystems.ForEach(static system => system.TearDown());

    public void ActivateReactiveSystems() => ForEachReactiveSystem(static system => system.Activate());

    public void DeactivateReactiveSystems() => ForEachReactiveSystem(static system => system.Deactivate());

    public void ClearReactiveSystems() => ForEachReactiveSystem(static system => system.Clear());

    public override string ToString() => name ?? GetType().Name;

    private void ForEachReactiveSystem(Action<IReactiveSystem> action)
    {
        // A reactive system is also an execute system, so this list alone reaches them all.
        foreach (var system in _executeSystems)
        {
            if (system is IReactiveSystem reactive)
                action(reactive);
            else if (system is Feature nested)
                nested.ForEachReactiveSystem(action);
        }
    }
}
