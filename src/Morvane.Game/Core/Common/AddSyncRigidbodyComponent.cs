namespace Morvane;

/// <summary>Makes the position of its object's entity follow the rigid body.</summary>
public sealed class AddSyncRigidbodyComponent : SceneBehaviour, ISceneObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameEntity entity) => entity.isSyncRigidbody = true;
}
