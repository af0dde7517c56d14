namespace Morvane;

/// <summary>Draws a number for a parameter when its state is entered.</summary>
public sealed class SetRandomFloat : AnimatorStateBehaviour
{
    /// <summary>The lowest value.</summary>
    public float min;

    /// <summary>The highest value.</summary>
    public float max = 1f;

    /// <summary>The parameter to set.</summary>
    public string propertyName = null!;

    // Play's chance: a parameter may choose a state whose events hurt or shoot.
    public override void OnStateEnter(Animator animator) =>
        animator.SetFloat(propertyName, animator.Runtime.Random.Range(min, max));
}
