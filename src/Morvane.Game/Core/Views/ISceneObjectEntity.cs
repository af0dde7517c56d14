namespace Morvane;

/// <summary>A part that is told when its <see cref="SceneObjectEntity"/> gains and loses an entity.</summary>
public interface ISceneObjectEntity
{
    void OnEntityCreated(Contexts contexts, GameEntity entity);

    /// <summary>A pooled view hears this only at its next use, so the entity may be long destroyed.</summary>
    void OnEntityDestroyed(Contexts contexts, GameEntity entity) { }
}
