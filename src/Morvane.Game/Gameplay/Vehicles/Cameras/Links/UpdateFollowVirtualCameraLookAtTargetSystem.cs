namespace Morvane;

/// <summary>Makes the linked virtual cameras look at the shared target. Not registered.</summary>
public sealed class UpdateFollowVirtualCameraLookAtTargetSystem(Contexts contexts)
    : SharedCameraTargetSystem(contexts)
{
    protected override Matcher<GameEntity> Target => GameMatcher.CameraLookAtTarget;

    protected override void HandOver(GameContext game, VirtualCamera camera) =>
        camera.LookAt = game.cameraLookAtTargetEntity?.cameraLookAtTarget.value;
}
