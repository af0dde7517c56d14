namespace Morvane;

/// <summary>Placed in an arena: what it pays for each place.</summary>
public sealed class AddBaseMapResourceBehaviour : SceneBehaviour
{
    /// <summary>The currency and its table. Only that of trophies is paid.</summary>
    public BaseMapResourceConfig resource = null!;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToGame(entity => entity.AddBaseMapResource(resource));
}

/// <summary>Placed in an arena: trophies per point of leftover experience, or coins per trophy.</summary>
public sealed class AddMapResourceMultiplierBehaviour : SceneBehaviour
{
    /// <summary>The currency and its factor.</summary>
    public FResource resource = null!;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToGame(entity => entity.AddMapResourceMultiplier(resource));
}
