namespace Morvane;

/// <summary>Moves the place that orbs fly to, such as to the tip of a bar.</summary>
public interface IUIOrbTargetAnchor
{
    /// <summary>From the target's own position, in screen pixels.</summary>
    Vector3 Offset { get; }
}

/// <summary>A counter on the HUD to which an orb flies from each pickup of one kind that is taken.</summary>
public sealed class UIOrbTargetView : SceneBehaviour, IPickupPickedListener
{
    /// <summary>The kind that it counts.</summary>
    public Pickup pickup = null!;

    /// <summary>An object with a <see cref="UIOrbParticleView"/>.</summary>
    public Template orbTemplate = null!;

    /// <summary>The parent of the flying orbs.</summary>
    public Transform particlesRoot = null!;

    [Inject]
    private IObjectPoolService _objectPoolService = null!;

    [Inject]
    private CameraService _cameraService = null!;

    private Action<SceneObject> GiveBack => field ??= _objectPoolService.Destroy;

    [Inject]
    public void Inject(Contexts contexts) =>
        contexts.Listen(this).ToGame(entity => entity.AddPickupPickedListener(this));

    public void OnPickupPicked(GameEntity picked)
    {
        if (picked.pickup.value != pickup || _cameraService.MainCamera is not { } camera)
            return;

        var orb = _objectPoolService.Create(orbTemplate);
        orb.Transform.SetParent(particlesRoot, keepWorldPose: false);
        orb.Transform.LocalScale = Vector3.One;
        orb.Transform.Position = camera.WorldToScreenPoint(picked.position.value) with { Z = 0f };

        var offset = Owner.Find<IUIOrbTargetAnchor>()?.Offset ?? Vector3.Zero;
        orb.Require<UIOrbParticleView>().MoveTo(Transform.Position + offset, GiveBack);
    }
}
