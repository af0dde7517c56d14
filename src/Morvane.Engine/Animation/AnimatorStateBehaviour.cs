namespace Morvane.Engine;

/// <summary>Something that happens when a state is entered or left. All animators of a graph share the instance.</summary>
public abstract class AnimatorStateBehaviour
{
    public virtual void OnStateEnter(Animator animator) { }

    public virtual void OnStateExit(Animator animator) { }
}
