namespace Morvane.Ecs;

/// <summary>An array of these is written without the type check that an array of interfaces needs.</summary>
internal readonly record struct ComponentSlot(IComponent? Component);
