namespace Morvane.Engine;

/// <summary>The name by which content knows a type whose own name is taken.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentNameAttribute(string name) : Attribute
{
    public string Name => name;
}
