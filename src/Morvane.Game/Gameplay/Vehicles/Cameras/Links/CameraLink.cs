namespace Morvane;

/// <summary>Gives its object a role in the camera rig once the object has an entity.</summary>
public abstract class CameraLink : SceneBehaviour, ISceneObjectEntity
{
    public abstract void OnEntityCreated(Contexts contexts, GameEntity entity);

    public void OnEntityDestroyed(Contexts contexts, GameEntity entity) { }
}
