namespace Morvane;

/// <summary>A ground marker of radius 1, scaled to the range of its entity.</summary>
public sealed class ArtilleryAttackIndicatorView : SceneBehaviour, IComponentLink
{
    public void Link(GameEntity entity)
    {
        if (entity.hasRange)
            Transform.LocalScale = new Vector3(entity.range.value);
    }
}
