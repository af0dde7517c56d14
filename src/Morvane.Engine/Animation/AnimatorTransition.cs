namespace Morvane.Engine;

/// <summary>A change of state, taken as soon as its trigger is set and all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The states it leads from; none means any other state.</summary>
    public List<string> from = [];

    /// <summary>The state it leads to.</summary>
    public string to = null!;

    /// <summary>A trigger that must be set, and is used up.</summary>
    public string? trigger;

    /// <summary>Conditions on the parameters.</summary>
    public List<ParameterCondition> when = [];
}
