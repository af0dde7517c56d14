using System.Numerics;
using Morvane.Engine;

namespace Morvane;

/// <summary>Glides after the player's car on the screen.</summary>
public sealed class FollowPlayerUI : SceneBehaviour
{
    /// <summary>The share of the distance that it makes up per second.</summary>
    public float speed = 10f;

    [Inject]
    private Contexts _contexts = null!;

    [Inject]
    private CameraService _cameras = null!;

    protected override void OnLateFrame()
    {
        if (
            _contexts.game.playerEntity is not { hasView: true } player
            || _cameras.MainCamera is not { } camera
        )
            return;

        var target = camera.WorldToScreenPoint(player.view.view.Transform.Position) with { Z = 0f };
        Transform.Position = Vector3.Lerp(Transform.Position, target, Scalar.Clamp01(speed * Time.DeltaTime));
    }
}
