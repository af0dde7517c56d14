namespace Morvane;

/// <summary>Gives a pickup to the first living entity that touches it.</summary>
public sealed class HandlePickupTriggerSystem(Contexts contexts)
    : ContactHandlerSystem(contexts, GameMatcher.PickupTrigger)
{
    protected override void Handle(GameEntity message)
    {
        var (pickup, picker) = (message.pickupTrigger.pickup, message.pickupTrigger.picker);

        // A pickup that was taken earlier in this step exists until the step ends.
        if (!pickup.hasPickup || pickup.isDestroy || !picker.IsEnabled || picker.isKilled)
            return;

        var kind = pickup.pickup.value;
        if (kind.CanBePicked(Contexts, pickup, picker))
            kind.Give(Contexts, pickup, picker);
    }
}
