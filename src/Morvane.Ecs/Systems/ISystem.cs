namespace Morvane.Ecs;

/// <summary>Logic that a <see cref="Feature"/> runs, in each phase whose interface it implements.</summary>
public interface ISystem;

/// <summary>Runs once, before the first step.</summary>
public interface IInitializeSystem : ISystem
{
    void Initialize();
}

/// <summary>Runs in every step.</summary>
public interface IExecuteSystem : ISystem
{
    void Execute();
}

/// <summary>Runs in every step, after all systems have executed.</summary>
public interface ICleanupSystem : ISystem
{
    void Cleanup();
}

/// <summary>Runs once, after the last step.</summary>
public interface ITearDownSystem : ISystem
{
    void TearDown();
}

/// <summary>Executes on changes that it collects between its turns.</summary>
public interface IReactiveSystem : IExecuteSystem
{
    void Activate();

    /// <summary>Stops collecting and drops what was collected.</summary>
    void Deactivate();

    /// <summary>Drops what was collected.</summary>
    void Clear();
}
