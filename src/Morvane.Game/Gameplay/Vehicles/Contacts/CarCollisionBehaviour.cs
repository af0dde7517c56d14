/*
 * Turns the start of a solid contact into a message with both ids and the contact data, which
 * HandleCarCollisionSystem then judges; colliders without an EntityReference are ignored.
 */
namespace Morvane;

/// <summary>Reports whatever entity its car runs into.</summary>
public sealed class CarCollisionBehaviour : CollisionBehaviour
{
    public override void OnCollisionBegan(in Collision collision)
    {
        if (FindOn<EntityReference>(collision.Other) is not { } hit)
            return;

        var message = Contexts.game.CreateEntity();
        message.AddCarCollision(Reference.EntityId, hit.EntityId);
        message.AddCollisionData(collision);
    }
}
