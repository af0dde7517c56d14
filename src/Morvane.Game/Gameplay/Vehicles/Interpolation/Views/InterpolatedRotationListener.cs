namespace Morvane;

/// <summary>Turns its object smoothly with the entity. Its parent must not turn as well.</summary>
public sealed class InterpolatedRotationListener : EntityViewPart, IInterpolatedRotationListener
{
    public override void RegisterEventListeners(GameEntity entity)
    {
        entity.AddInterpolatedRotationListener(this);

        // A new entity has nothing to blend yet, and a pooled view still faces the way of its last one.
        if (entity.hasInterpolatedRotation)
            OnInterpolatedRotation(entity, entity.interpolatedRotation.value);
        else if (entity.hasRotation)
            OnInterpolatedRotation(entity, entity.rotation.value);
    }

    public void OnInterpolatedRotation(GameEntity entity, Vector3 value)
    {
        if (!entity.hasKnockback)
            Transform.LocalEulerAngles = value;
    }
}
