namespace Morvane;

/// <summary>A multiplier for one currency.</summary>
[ShortForm(nameof(resourceType), nameof(amount))]
public sealed class FResource
{
    /// <summary>The currency.</summary>
    public ResourceConfig resourceType = null!;

    /// <summary>The factor.</summary>
    public float amount;
}
