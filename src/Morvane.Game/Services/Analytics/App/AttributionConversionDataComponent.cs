namespace Morvane;

/// <summary>What the attribution service reported about where the install came from.</summary>
[Meta, Unique]
public sealed class AttributionConversionDataComponent : IComponent
{
    public Dictionary<string, object> value = null!;
}
