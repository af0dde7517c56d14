/*
 * Recomputes the arrow's angle when the entity's position changes, provided that it has a point of
 * interest.
 */
namespace Morvane;

/// <summary>A flat arrow that turns towards its entity's point of interest.</summary>
public sealed class SpawnerDirectionIndicator : EntityViewPart, IPositionListener
{
    public override void RegisterEventListeners(GameEntity entity) => entity.AddPositionListener(this);

    public void OnPosition(GameEntity entity, Vector3 value)
    {
        if (!entity.hasPointOfInterest)
            return;

        var angle = Vectors.SignedAngle(Vectors.Forward, entity.pointOfInterest.value - value, Vectors.Up);
        // The angle is measured around the world's up axis but applied around the arrow's forward
        // axis.
        Transform.LocalRotation = Rotations.AroundAxis(angle, Vectors.Forward);
    }
}
