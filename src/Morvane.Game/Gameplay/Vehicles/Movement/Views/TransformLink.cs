namespace Morvane;

/// <summary>Makes this object, rather than the view's root, the entity's transform.</summary>
public sealed class TransformLink : SceneBehaviour, IComponentLink
{
    public void Link(GameEntity entity) => entity.ReplaceTransform(Transform);
}
