using Morvane;

namespace Morvan;

/// <summary>The name of the announced map.</summary>
[Meta, Unique]
public sealed class LoadedMapNameComponent : IComponent
{
    public string value = null!;
}

/// <summary>The name of the map being withdrawn.</summary>
[Game, Unique]
public sealed class UnloadingMapNameComponent : IComponent
{
    public string value = null!;
}
