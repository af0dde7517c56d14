namespace Morvane;

/// <summary>An ad of this type can be shown. Unused.</summary>
[Meta]
public sealed class AdReadyComponent : IComponent
{
    public AdProvider.AdType adType;
}

/// <summary>An ad of this type has started. Unused.</summary>
[Meta]
public sealed class AdStartComponent : IComponent
{
    public AdProvider.AdType adType;
}

/// <summary>How an ad ended. Unused.</summary>
[Meta]
public sealed class AdEndDataComponent : IComponent
{
    public string id = null!;
    public AdProvider.AdType type;
    public AdProvider.AdStatus status;
    public string placement = null!;
    public float duration;
}
