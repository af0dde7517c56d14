namespace Morvane;

/// <summary>Spins its object with the speed of the car; on a weapon, with that of the car that carries it.</summary>
public sealed class WheelRotator : EntityViewPart
{
    /// <summary>The axle, in the object's own space.</summary>
    public Vector3 rotationAxis = Vectors.Right;

    /// <summary>Degrees turned per unit driven.</summary>
    public float rotateSpeed = 30f;

    private GameEntity? _entity;
    private Contexts _contexts = null!;

    [Inject]
    public void Inject(Contexts contexts) => _contexts = contexts;

    public override void RegisterEventListeners(GameEntity entity) =>
        _entity = entity.hasWeapon ? _contexts.game.GetEntityWithId(entity.ownerEntityId.value) : entity;

    public override void UnregisterEventListeners(GameEntity entity) => _entity = null;

    protected override void OnPhysicsStep()
    {
        if (_entity is not { hasVelocity: true })
            return;
        var turn = Rotations.AroundAxis(
            _entity.velocity.value.Length() * rotateSpeed * Time.FixedStep,
            rotationAxis
        );
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
