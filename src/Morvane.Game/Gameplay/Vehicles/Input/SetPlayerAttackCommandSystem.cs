/*
 * Copies the attack input's value to the player entity's attack command, and does nothing while
 * there is no player.
 */
namespace Morvane;

/// <summary>Lets the attack input switch the player's weapons on and off.</summary>
public sealed class SetPlayerAttackCommandSystem(Contexts contexts)
    : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.AttackInput.AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => entity.hasAttackInput;

    /// <summary>
    /// AttackInput is unique, so the first entity is enough.
    /// </summary>
    protected override void Execute(List<InputEntity> entities) =>
        contexts.game.playerEntity?.isAttackCommand = entities[0].attackInput.value;
}
