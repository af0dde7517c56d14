/*
 * Turns a ramming message into a damage request from the car, for the amount in its config. The
 * base class has already marked the message for destruction. An early return therefore simply
 * drops the contact.
 */
namespace Morvane;

/// <summary>Ramming: a car that is fast enough hurts the zombie it runs into.</summary>
public sealed class HandleCarCollisionSystem(Contexts contexts)
    : ContactHandlerSystem(contexts, GameMatcher.CarCollision)
{
    [Inject]
    private CombatService _combatService = null!;

    [Inject]
    private CombatConfig _combatConfig = null!;

    protected override void Handle(GameEntity message)
    {
        var contact = message.carCollision;
        if (
            !_combatConfig.dealDamageByCarBody
            || Game.GetEntityWithId(contact.collidingCarEntityId) is not { } car
            || Game.GetEntityWithId(contact.otherEntityId) is not { isEnemy: true } enemy
            || _combatService.IsAttackerSpeedTooLowToDealDamage(car, enemy)
        )
            return;

        var request = Game.RequestDamage(car.id.value, enemy.id.value, car.carConfig.value.bodyDamage);
        // The contact data moves on to the request because the message that holds it is about to
        // be destroyed.
        if (message.hasCollisionData)
            request.AddCollisionData(message.collisionData.collisionData);
    }
}
