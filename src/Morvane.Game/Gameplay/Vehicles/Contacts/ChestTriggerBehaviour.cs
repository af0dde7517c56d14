/*
 * Sends a message with both ids for anything that carries an EntityReference, and leaves
 * HandleChestTriggerSystem to decide who counts.
 */
namespace Morvane;

/// <summary>Reports whatever entity touches its chest.</summary>
public sealed class ChestTriggerBehaviour : TriggerBehaviour
{
    public override void OnTriggerEntered(Collider other)
    {
        if (FindOn<EntityReference>(other) is { } picker)
            Contexts.game.CreateEntity().AddChestTrigger(Reference.EntityId, picker.EntityId);
    }
}
