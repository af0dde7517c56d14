namespace Morvane;

/// <summary>A part of a weapon's model that follows the weapon's owner from frame to frame.</summary>
public abstract class WeaponOwnerPart : SceneBehaviour, IEventListener
{
    private GameEntity? _owner;

    protected Contexts Contexts { get; private set; } = null!;

    [Inject]
    public void Inject(Contexts contexts) => Contexts = contexts;

    public void RegisterEventListeners(GameEntity entity) => _owner = Contexts.game.OwnerOf(entity);

    public void UnregisterEventListeners(GameEntity entity)
    {
        _owner = null;
        Rest();
    }

    protected abstract void Follow(GameEntity owner);

    protected abstract void Rest();

    protected sealed override void OnFrame()
    {
        if (_owner is { IsEnabled: true } owner)
            Follow(owner);
    }
}

/// <summary>Turns a gun towards its owner's target. Shots leave along the muzzle, so this is how a car aims.</summary>
public sealed class TowardsDefenderWeaponRotator : WeaponOwnerPart
{
    /// <summary>Degrees per second.</summary>
    public float rotationAngleSpeed;

    public override void Validate(ContentReport report) => report.RequirePositive(rotationAngleSpeed);

    protected override void Follow(GameEntity owner)
    {
        if (Contexts.game.TargetDefenderOf(owner) is not { hasPosition: true } target)
            return;

        var desired = Rotations.Look((target.position.value - owner.position.value).Normalized);
        Transform.Rotation = Rotations.RotateTowards(
            Transform.Rotation,
            desired,
            rotationAngleSpeed * Time.DeltaTime
        );
    }

    protected override void Rest() => Transform.LocalRotation = Quaternion.Identity;
}

/// <summary>Runs the emitter on its object while the car is fast enough to hurt. A sound source there marks each ignition.</summary>
public sealed class FlamethrowerVFXController : WeaponOwnerPart
{
    [Inject]
    private CombatService _combatService = null!;

    private ParticleEmitter Flames => field ??= Owner.Require<ParticleEmitter>();

    protected override void Follow(GameEntity owner)
    {
        var shouldBurn = _combatService.HasAttackerSpeedReachedMinThreshold(owner);
        if (shouldBurn == Flames.IsEmitting)
            return;

        if (shouldBurn)
            Ignite();
        else
            Rest();
    }

    protected override void Rest() => Flames.Stop();

    private void Ignite()
    {
        Flames.Play();
        Owner.Find<SoundSource>()?.Play();
    }
}
