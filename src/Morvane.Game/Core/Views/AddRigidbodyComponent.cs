namespace Morvane;

/// <summary>Puts its object's rigid body on the object's entity.</summary>
public sealed class AddRigidbodyComponent : SceneBehaviour, ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameEntity entity) =>
        entity.AddRigidbody(Owner.Require<RigidBody>());
}
