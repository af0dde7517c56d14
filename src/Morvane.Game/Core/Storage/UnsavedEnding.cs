namespace Morvane;

/// <summary>
/// The last session's final save did not reach the disk. A host that can tell binds this for the first start
/// after it, and the menu tells it once.
/// </summary>
/// <param name="Told">Called once the menu has told it, after which the host need not keep it for another start.</param>
public sealed record UnsavedEnding(SaveFailure Failure, Action? Told = null);
