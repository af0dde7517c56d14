namespace Morvane;

/// <summary>Sets an integer parameter when its state is entered or left.</summary>
public sealed class SetInt : AnimatorStateBehaviour
{
    /// <summary>The parameter to set.</summary>
    public string propertyName = null!;

    /// <summary>Its new value.</summary>
    public int value;

    /// <summary>The moment at which it is set.</summary>
    public StateAction when;

    public enum StateAction
    {
        Enter,
        Exit,
    }

    public override void OnStateEnter(Animator animator) => SetAt(StateAction.Enter, animator);

    public override void OnStateExit(Animator animator) => SetAt(StateAction.Exit, animator);

    private void SetAt(StateAction moment, Animator animator)
    {
        if (moment == when)
            animator.SetInt(propertyName, value);
    }
}
