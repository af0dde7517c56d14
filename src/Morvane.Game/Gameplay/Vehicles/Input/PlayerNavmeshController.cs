namespace Morvane;

/// <summary>Sends an agent to wherever the pointer is pressed, for trying out an arena's walkable area.</summary>
public sealed class PlayerNavmeshController : SceneBehaviour
{
    /// <summary>The camera that is clicked through; the main one when left out.</summary>
    public Camera? cam;

    /// <summary>The agent that is sent; the one on this object when left out.</summary>
    public NavigationAgent? agent;

    protected override void OnFrame()
    {
        if (!Runtime.Input.WasPointerPressed || (cam ?? Runtime.Rendering.MainCamera) is not { } camera)
            return;
        var ray = camera.ScreenPointToRay(Runtime.Input.PointerPosition);
        if (
            Runtime.Physics.CastRay(
                ray.Origin,
                ray.Direction,
                float.PositiveInfinity,
                LayerMask.All,
                out var hit
            )
        )
            (agent ?? Owner.Require<NavigationAgent>()).SetDestination(hit.Point);
    }
}
