namespace Morvane;

/// <summary>Fires a trigger when its state is entered.</summary>
public sealed class FireTriggerOnEnter : AnimatorStateBehaviour
{
    /// <summary>The trigger to fire.</summary>
    public string triggerName = null!;

    public override void OnStateEnter(Animator animator) => animator.SetTrigger(triggerName);
}
