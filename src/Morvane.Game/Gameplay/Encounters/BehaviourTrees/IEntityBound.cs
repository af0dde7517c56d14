namespace Morvane;

/// <summary>A node or variable that is told the entity of the view that it is part of.</summary>
public interface IEntityBound : ISceneObjectEntity
{
    /// <summary>Null until the view is linked. In the pool it is the dead entity, which has no components.</summary>
    GameEntity? Entity { get; set; }

    void ISceneObjectEntity.OnEntityCreated(Contexts contexts, GameEntity entity) => Entity = entity;

    void ISceneObjectEntity.OnEntityDestroyed(Contexts contexts, GameEntity entity) => Entity = null;
}
