namespace Morvane;

/// <summary>The sounds of a car's big moments.</summary>
public sealed class CarClipConfig
{
    /// <summary>For when the car is killed.</summary>
    public List<ClipConfig> onDeathSFX = [];

    /// <summary>For when the car reaches a level.</summary>
    public List<ClipConfig> onLevelUpSFX = [];
}
