namespace Morvane;

/// <summary>The entities of the game context at one moment.</summary>
public sealed class GameStateSnapshot
{
    public long gameServerTick;
    public List<EntityInfo> gameEntities = [];
}

/// <summary>One entity of a snapshot.</summary>
public sealed class EntityInfo
{
    public List<ComponentInfo> componentInfos = [];

    public override bool Equals(object? obj) =>
        obj is EntityInfo other && componentInfos.SequenceEqual(other.componentInfos);

    public override int GetHashCode() => componentInfos.Count;
}

/// <summary>One component of a snapshot's entity.</summary>
public sealed class ComponentInfo(int componentId, IComponent component)
{
    /// <summary>The component's index in <see cref="GameComponentsLookup"/>.</summary>
    public int componentId = componentId;

    /// <summary>The entity's own instance, not a copy.</summary>
    public IComponent component = component;
}
