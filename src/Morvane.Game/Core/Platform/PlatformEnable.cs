namespace Morvane;

/// <summary>Switches its object on or off according to the platform.</summary>
public sealed class PlatformEnable : SceneBehaviour
{
    /// <summary>The platforms on which <see cref="enable"/> holds; on all others its opposite does.</summary>
    public List<DevicePlatform> platforms = [];

    /// <summary>Not read.</summary>
    public bool enableAltStore;

    /// <summary>Not read.</summary>
    public bool disableAltStore;

    /// <summary>Whether the object is active on the listed platforms.</summary>
    public bool enable;

    protected override void OnCreated() =>
        Owner.SetActive(platforms.Contains(Runtime.Host.Device.Platform) == enable);
}
