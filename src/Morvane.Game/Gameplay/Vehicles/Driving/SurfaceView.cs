namespace Morvane;

/// <summary>Gives the colliders at and below its object a handling of their own.</summary>
public sealed class SurfaceView : SceneBehaviour
{
    /// <summary>A car keeps these until it drives onto another surface.</summary>
    public GroundSurface parameters = new();
}
