namespace Morvane;

/// <summary>Draws a whole number for a parameter when its state is entered.</summary>
public sealed class SetRandomInt : AnimatorStateBehaviour
{
    /// <summary>The lowest value.</summary>
    public int min;

    /// <summary>The highest value.</summary>
    public int max = 1;

    /// <summary>The parameter to set.</summary>
    public string propertyName = null!;

    /// <summary>Avoids the value that this animator has now, if there is another.</summary>
    public bool dontRepeat;

    // All animators of a graph share this instance, so the previous draw is read back from the parameter.
    // The draw is play's: a parameter may choose a state whose events hurt or shoot.
    public override void OnStateEnter(Animator animator)
    {
        var previous = (int)animator.GetFloat(propertyName);
        int drawn;
        do
        {
            drawn = animator.Runtime.Random.Range(min, max + 1);
        } while (dontRepeat && max > min && drawn == previous);

        animator.SetInt(propertyName, drawn);
    }
}
