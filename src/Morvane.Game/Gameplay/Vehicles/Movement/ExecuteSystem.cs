namespace Morvane;

/// <summary>Unused.</summary>
public sealed class ExecuteSystem;
