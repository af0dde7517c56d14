namespace Morvane;

/// <summary>Keeps the distance from a rectangle that it had when its scene was loaded.</summary>
public sealed class FollowRectBehaviour : SceneBehaviour
{
    /// <summary>The rectangle to follow.</summary>
    public RectangleTransform? target;

    private Vector3 _offset;

    [Inject]
    public void Init() =>
        _offset = target is null ? Vector3.Zero : Transform.Position - target.Transform.Position;

    protected override void OnLateFrame()
    {
        if (target is { IsDestroyed: false })
            Transform.SetPositionAndRotation(target.Transform.Position + _offset, target.Transform.Rotation);
    }
}
