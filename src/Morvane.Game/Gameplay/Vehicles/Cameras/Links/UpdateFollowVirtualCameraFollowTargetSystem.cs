namespace Morvane;

/// <summary>Makes the linked virtual cameras follow the shared target. Not registered.</summary>
public sealed class UpdateFollowVirtualCameraFollowTargetSystem(Contexts contexts)
    : SharedCameraTargetSystem(contexts)
{
    protected override Matcher<GameEntity> Target => GameMatcher.CameraFollowTarget;

    protected override void HandOver(GameContext game, VirtualCamera camera) =>
        camera.Follow = game.cameraFollowTargetEntity?.cameraFollowTarget.value;
}
