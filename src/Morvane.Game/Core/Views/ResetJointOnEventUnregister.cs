namespace Morvane;

/// <summary>Puts a moving part of a pooled view back into the pose that it had when the view was linked.</summary>
public sealed class ResetJointOnEventUnregister : SceneBehaviour, IEventListener
{
    private Vector3 _initLocalPosition;
    private Quaternion _initLocalRotation = Quaternion.Identity;

    public void RegisterEventListeners(GameEntity entity) =>
        (_initLocalPosition, _initLocalRotation) = (Transform.LocalPosition, Transform.LocalRotation);

    public void UnregisterEventListeners(GameEntity entity) =>
        (Transform.LocalPosition, Transform.LocalRotation) = (_initLocalPosition, _initLocalRotation);
}
