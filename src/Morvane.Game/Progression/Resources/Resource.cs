namespace Morvane;

/// <summary>An amount of one currency.</summary>
[ShortForm(nameof(resourceType), nameof(amount))]
public sealed class Resource
{
    /// <summary>The currency.</summary>
    public ResourceConfig resourceType = null!;

    /// <summary>How much of it.</summary>
    public int amount;
}
