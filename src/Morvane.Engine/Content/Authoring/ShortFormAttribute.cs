namespace Morvane.Engine;

/// <summary>
/// Lets content write the type without field names: a scalar sets the first of these members, and
/// a list sets them in order. If the only member named is itself written as a list, it gets the list.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class ShortFormAttribute(params string[] members) : Attribute
{
    public IReadOnlyList<string> Members { get; } = members;
}
