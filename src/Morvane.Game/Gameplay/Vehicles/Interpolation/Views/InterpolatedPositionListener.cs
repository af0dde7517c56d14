namespace Morvane;

/// <summary>Places its object when a position to show is announced, unless a body places it.</summary>
public sealed class InterpolatedPositionListener : EntityViewPart, IInterpolatedPositionListener
{
    public override void RegisterEventListeners(GameEntity entity)
    {
        entity.AddInterpolatedPositionListener(this);
        if (entity.hasInterpolatedPosition)
            OnInterpolatedPosition(entity, entity.interpolatedPosition.value);
    }

    public void OnInterpolatedPosition(GameEntity entity, Vector3 value)
    {
        if (!entity.hasKnockback && !entity.isIsRigidbodyDependent)
            Transform.Position = value;
    }
}
