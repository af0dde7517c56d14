/*
 * Sets isDisplayed on the chest and makes the player who touched it the owner; if either entity is
 * gone, or the picker is a rival or killed, the chest stays unchanged.
 */
namespace Morvane;

/// <summary>Marks a chest that the player has reached. Rivals leave chests alone.</summary>
public sealed class HandleChestTriggerSystem(Contexts contexts)
    : ContactHandlerSystem(contexts, GameMatcher.ChestTrigger)
{
    protected override void Handle(GameEntity message)
    {
        var contact = message.chestTrigger;
        if (
            Game.GetEntityWithId(contact.pickerEntityId) is not { isPlayer: true, isKilled: false }
            || Game.GetEntityWithId(contact.chestEntityId) is not { } chest
        )
            return;

        chest.isDisplayed = true;
        chest.ReplaceOwnerEntityId(contact.pickerEntityId);
    }
}
