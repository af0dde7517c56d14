namespace Morvane;

/// <summary>Marks its object as the muzzle that an entity's shots leave from.</summary>
public sealed class ProjectileStartPointLink : SceneBehaviour, IComponentLink
{
    public void Link(GameEntity entity) => ReplaceProjectileStartPoint(entity);

    public void ReplaceProjectileStartPoint(GameEntity entity) =>
        entity.ReplaceProjectileStartPoint(Transform);
}
