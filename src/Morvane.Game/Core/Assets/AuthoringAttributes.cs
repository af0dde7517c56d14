namespace Morvane;

/// <summary>Tells authoring tools which kind of asset a text field names.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResourceAttribute(Type type) : Attribute
{
    public Type type { get; } = type;
}

/// <summary>Tells authoring tools that a text field names a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneAttribute : Attribute;
