namespace Morvane.Engine;

/// <summary>Holds while a boolean variable is true.</summary>
[ShortForm(nameof(flag), nameof(abort))]
public sealed class FlagCondition : ConditionNode
{
    /// <summary>The variable to look at.</summary>
    public VariableReference<bool> flag = new();

    protected override bool Check() => flag.Read(Blackboard);
}
