namespace Morvane;

/// <summary>Marks the object that holds the developers' tools.</summary>
public sealed class DevTools : SceneBehaviour;
