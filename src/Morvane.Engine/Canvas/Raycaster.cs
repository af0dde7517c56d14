namespace Morvane.Engine;

/// <summary>
/// A switch for pointer input: while it is disabled, the pointer passes through the graphics for which it
/// is the nearest raycaster. Graphics without a raycaster above them take the pointer.
/// </summary>
public sealed class Raycaster : SceneBehaviour;
