namespace Morvane;

/// <summary>Graphics quality, from the cheapest to the finest.</summary>
public enum QualityLevel
{
    NONE,
    FASTEST,
    LOW,
    MEDIUM,
    HIGH,
    ULTRA,
}
