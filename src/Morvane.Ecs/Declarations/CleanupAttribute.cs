namespace Morvane.Ecs;

/// <summary>
/// The component lasts until its context's cleanup feature runs. The context's
/// <c>.cleanup.txt</c> file gives the order of the cleanup systems.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CleanupAttribute(CleanupAction action) : Attribute
{
    public CleanupAction Action { get; } = action;
}

/// <summary>What the cleanup phase does to each holder of a component.</summary>
public enum CleanupAction
{
    DestroyEntity,
    RemoveComponent,
}
