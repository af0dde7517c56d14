namespace Morvane;

/// <summary>A place in the arena that keeps offering this pickup.</summary>
[Game]
public sealed class PickupSpawnPointComponent : IComponent
{
    public Pickup pickup = null!;
}

/// <summary>Seconds that the spawn point waits before each pickup.</summary>
[Game]
public sealed class CooldownComponent : IComponent
{
    public float value;
}

/// <summary>Seconds until the spawn point's next pickup.</summary>
[Game]
public sealed class CooldownLeftComponent : IComponent
{
    public float value;
}

/// <summary>The spawn point is waiting for its first pickup. Nothing sets it.</summary>
[Game]
public sealed class IsFirstCooldownComponent : IComponent;

/// <summary>The id of the pickup that lies on the spawn point.</summary>
[Game]
public sealed class SpawnedPickupEntityIdComponent : IComponent
{
    public int value;
}

/// <summary>The id of the spawn point that the pickup came from.</summary>
[Game]
public sealed class SpawnPointParentEntityIdComponent : IComponent
{
    public int value;
}
