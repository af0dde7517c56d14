namespace Morvane.Engine;

/// <summary>Marks a field that the container fills or a method that it calls; on a parameter, adds detail.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Picks the binding that was made under this id.</summary>
    public string? Id { get; init; }

    /// <summary>Gives null instead of failing when nothing is bound.</summary>
    public bool Optional { get; init; }
}
