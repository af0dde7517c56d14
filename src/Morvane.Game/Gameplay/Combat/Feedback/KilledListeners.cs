namespace Morvane;

/// <summary>Tells the animator on its object of its entity's death.</summary>
public sealed class KilledAnimatorListener : EntityViewPart, IKilledListener, IKilledRemovedListener
{
    /// <summary>The trigger that is set at the death.</summary>
    public string triggerName = "";

    /// <summary>The boolean that is true from then on.</summary>
    public string boolParamName = "";

    private Animator Animator => field ??= Owner.Require<Animator>();

    public override void RegisterEventListeners(GameEntity entity)
    {
        entity.AddKilledListener(this);
        entity.AddKilledRemovedListener(this);
    }

    public void OnKilled(GameEntity entity)
    {
        Animator.SetTrigger(triggerName);
        Animator.SetBool(boolParamName, true);
    }

    public void OnKilledRemoved(GameEntity entity) => Animator.SetBool(boolParamName, false);
}

/// <summary>Takes a dead entity's body out of the simulation.</summary>
public sealed class SleepRigidbodyOnKilled : EntityViewPart, IKilledListener
{
    private RigidBody Body => field ??= Owner.Require<RigidBody>();

    public override void RegisterEventListeners(GameEntity entity) => entity.AddKilledListener(this);

    public override void UnregisterEventListeners(GameEntity entity)
    {
        base.UnregisterEventListeners(entity);
        Body.IsKinematic = false;
    }

    public void OnKilled(GameEntity entity) => Body.IsKinematic = true;
}
