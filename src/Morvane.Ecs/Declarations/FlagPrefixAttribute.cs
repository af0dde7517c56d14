namespace Morvane.Ecs;

/// <summary>Starts the name of a flag's property with <see cref="Prefix"/> instead of <c>is</c>.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FlagPrefixAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}
