namespace Morvane;

/// <summary>
/// The last session's final save did not reach the disk. A host that can tell binds this for the first start
/// after it, and the menu tells it once.
/// </summary>
public sealed record UnsavedEnding(SaveFailure Failure);
