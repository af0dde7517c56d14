namespace Morvane;

/// <summary>The zone being played, from 0.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class CurrentZoneComponent : IComponent
{
    public int number;
}

/// <summary>The level being played within its zone, from 0.</summary>
[Meta, Unique]
[Event(EventScope.Any)]
public sealed class CurrentLevelComponent : IComponent
{
    public int number;
}

/// <summary>The number of the zone whose progress this entity keeps.</summary>
[Meta]
public sealed class ZoneComponent : IComponent
{
    public int number;
}

/// <summary>The zone whose progress this entity keeps.</summary>
[Meta]
public sealed class ZoneConfigComponent : IComponent
{
    public ZoneConfig config = null!;
}

/// <summary>The game mode that the zone belongs to.</summary>
[Meta]
public sealed class LevelGameModeComponent : IComponent
{
    public GameMode value;
}

/// <summary>The zone's highest unlocked level; -1 while the zone is locked.</summary>
[Meta]
[Event(EventScope.Self)]
public sealed class MaxUnlockedLevelComponent : IComponent
{
    public int number;
}

/// <summary>The highest unlocked zone of one game mode.</summary>
[Meta]
[Event(EventScope.Self)]
public sealed class MaxUnlockedZoneComponent : IComponent
{
    [IndexKey]
    public GameMode gameMode;
    public int number;
}

/// <summary>The pair of numbers that identifies a level's button. Unused.</summary>
[Ui]
public sealed class LevelButtonComponent : IComponent
{
    [IndexKey]
    public Vector2Int index;
}
