namespace Morvane;

/// <summary>Hides its object on some platforms.</summary>
public sealed class PlatformConditionalHideWindow : SceneBehaviour
{
    public List<DevicePlatform> platforms = [];

    protected override void OnStart() => Owner.SetActive(!platforms.Contains(Runtime.Host.Device.Platform));
}
