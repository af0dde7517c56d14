namespace Morvane.Ecs;

/// <summary>
/// Indexes the component's holders by this field. Generates <c>context.GetEntityWithX(key)</c>, or
/// <c>context.GetEntitiesWithX(key)</c> when entities may share a key.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IndexKeyAttribute(IndexKind kind = IndexKind.Primary) : Attribute
{
    public IndexKind Kind { get; } = kind;
}

/// <summary>How many entities an index holds under one key.</summary>
public enum IndexKind
{
    /// <summary>At most one; a second is refused.</summary>
    Primary,

    /// <summary>Any number.</summary>
    Set,
}
