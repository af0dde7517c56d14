namespace Morvane;

/// <summary>Eases the camera's follow point out ahead of the car, so that more of the road ahead is seen.</summary>
public sealed class FollowPointRotationListener : EntityViewPart, IInterpolatedPositionListener
{
    [Inject]
    private CameraConfig _config = null!;

    private Vector3 _target;
    private Vector3 _eased;

    public override void RegisterEventListeners(GameEntity entity) =>
        entity.AddInterpolatedPositionListener(this);

    public void OnInterpolatedPosition(GameEntity entity, Vector3 value) =>
        _target = Vectors.Forward * _config.pointDistance;

    protected override void OnFrame()
    {
        _eased = Vectors.Lerp(_eased, _target, _config.prevTargetPosLerp);
        Transform.LocalPosition = Vectors.Lerp(_eased, _target, _config.prevTargetPosLerp);
    }
}
