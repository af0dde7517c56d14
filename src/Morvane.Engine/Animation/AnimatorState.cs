namespace Morvane.Engine;

/// <summary>One thing that a layer can be doing.</summary>
[ShortForm(nameof(clip))]
public sealed class AnimatorState : IValidated
{
    /// <summary>What plays; none is the rest pose.</summary>
    public AnimationClip? clip;

    /// <summary>Playback rate.</summary>
    public float speed = 1f;

    /// <summary>A float parameter whose size multiplies the rate, such as the walking speed.</summary>
    public string? speedParameter;

    /// <summary>Starts a looping clip at a random moment, so that a crowd is out of step.</summary>
    public bool randomStart;

    /// <summary>The state that follows when the clip has played once.</summary>
    public string? next;

    /// <summary>Seconds over which the previous pose gives way to this state.</summary>
    public float blend = 0.1f;

    /// <summary>No transition leaves the state unless it names it in <c>from</c>.</summary>
    public bool uninterrupted;

    /// <summary>Called on entering and leaving.</summary>
    public List<AnimatorStateBehaviour> behaviours = [];

    public void Validate(ContentReport report) => report.RequirePositive(speed);
}
