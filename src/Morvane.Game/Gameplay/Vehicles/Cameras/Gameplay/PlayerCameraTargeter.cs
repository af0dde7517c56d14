/*
 * Waits for the player entity and its view, finds the CameraFollowPoint within that view, and
 * passes its transform to the subclass, which sets it as the camera's follow or look-at target.
 */
namespace Morvane;

/// <summary>Hands the follow point of each round's player car to the virtual camera on its object.</summary>
public abstract class PlayerCameraTargeter : SceneBehaviour, IViewListener
{
    [Inject]
    public void Init(Contexts contexts) =>
        contexts
            .Listen(this)
            .ToPlayer(player =>
            {
                player.AddViewListener(this);
                // The view may have been set before this listener was added, so one that is
                // already there is handed over directly.
                if (player.hasView)
                    OnView(player, player.view.view);
            });

    public void OnView(GameEntity entity, SceneObject view)
    {
        var point =
            view.FindInChildren<CameraFollowPoint>()
            ?? throw new InvalidOperationException(
                $"The camera cannot follow {view}: give the view a {nameof(CameraFollowPoint)}."
            );
        Target(Owner.Require<VirtualCamera>(), point.Transform);
    }

    protected abstract void Target(VirtualCamera camera, Transform point);
}
