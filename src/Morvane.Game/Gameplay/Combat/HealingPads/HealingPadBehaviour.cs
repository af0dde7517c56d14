/*
 * Sets a car's isOnHealingPad when its collider enters the trigger and clears it on exit;
 * HealingPadSystem heals the living cars that carry the mark.
 */
namespace Morvane;

/// <summary>Marks the cars that stand in its trigger.</summary>
public sealed class HealingPadBehaviour : TriggerBehaviour
{
    public override void OnTriggerEntered(Collider other) => Mark(other, isOnPad: true);

    public override void OnTriggerExited(Collider other) => Mark(other, isOnPad: false);

    private void Mark(Collider other, bool isOnPad)
    {
        // Colliders without an entity, or whose entity is not a car, are ignored.
        if (FindOn<SceneObjectEntity>(other)?.Entity is { isCar: true } car)
            car.isOnHealingPad = isOnPad;
    }
}
