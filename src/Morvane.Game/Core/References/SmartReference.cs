namespace Morvane;

/// <summary>A name for an entity that content can refer to. Only its identity counts.</summary>
public sealed class SmartReference : DataAsset;
