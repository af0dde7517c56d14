namespace Morvane.Ecs;

/// <summary>At most one entity holds the component, so the context gets accessors for it too.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UniqueAttribute : Attribute;
