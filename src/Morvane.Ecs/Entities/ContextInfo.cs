namespace Morvane.Ecs;

/// <summary>A context's name, and the names and classes of its components by index.</summary>
public sealed record ContextInfo(
    string Name,
    IReadOnlyList<string> ComponentNames,
    IReadOnlyList<Type> ComponentTypes
);
