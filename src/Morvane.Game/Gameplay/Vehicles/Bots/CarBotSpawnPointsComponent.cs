namespace Morvane;

/// <summary>Where the rival cars start in this arena.</summary>
[Game, Unique]
public sealed class CarBotSpawnPointsComponent : IComponent
{
    public List<Transform> value = null!;
}
