namespace Morvane;

/// <summary>Sets a trigger of the animator on its object whenever the entity attacks.</summary>
public sealed class AttackAnimatorListener : SceneBehaviour, ISceneObjectEntity, ILastAttackTimeListener
{
    /// <summary>The animator trigger that starts the attack.</summary>
    public string triggerParamName = null!;

    private Animator Animator => field ??= Owner.Require<Animator>();

    public void OnEntityCreated(Contexts contexts, GameEntity entity) =>
        entity.AddLastAttackTimeListener(this);

    public void OnEntityDestroyed(Contexts contexts, GameEntity entity) { }

    public void OnLastAttackTime(GameEntity entity, float value) => Animator.SetTrigger(triggerParamName);
}
