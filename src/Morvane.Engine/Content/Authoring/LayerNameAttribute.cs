namespace Morvane.Engine;

/// <summary>Marks a layer index, which content writes as the layer's name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LayerNameAttribute : Attribute;
