namespace Morvane;

/// <summary>Makes the body of an enemy that its navigation agent moves stay wherever it is put.</summary>
public sealed class EnemyDefaultRigidbodyValues : SceneBehaviour, IComponentLink
{
    private const float Drag = 10000f;

    public void Link(GameEntity entity)
    {
        var body = Owner.Require<RigidBody>();
        body.UsesGravity = false;
        body.Frozen = FrozenAxes.PositionY | FrozenAxes.Rotation;
        body.Drag = Drag;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
