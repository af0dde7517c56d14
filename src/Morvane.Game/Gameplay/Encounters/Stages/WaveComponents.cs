namespace Morvane;

/// <summary>Marks the wave entity, which every wave of a round reuses.</summary>
[Game, Unique]
[Event(EventScope.Any)]
public sealed class WaveComponent : IComponent;

/// <summary>The stage's wave entity.</summary>
[Game]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class CurrentWaveComponent : IComponent
{
    public GameEntity value = null!;
}

/// <summary>
/// The player's in-round level that the wave is chosen for; replacing it on the stage chooses anew.
/// </summary>
[Game]
[Event(EventScope.Self)]
public sealed class WaveNumberComponent : IComponent
{
    public int value;
}

/// <summary>The zones that the wave fills.</summary>
[Game]
public sealed class SpawnZonesComponent : IComponent
{
    public List<SpawnZone> value = null!;
}

/// <summary>The most enemies that the wave's zones hold together.</summary>
[Game]
public sealed class EnemiesInWaveComponent : IComponent
{
    public int value;
}

/// <summary>The wave's next group of enemies is due.</summary>
[Game]
public sealed class SpawnWaveEnemiesGroupRequestComponent : IComponent;

/// <summary>The wave's clock when its latest group started.</summary>
[Game]
public sealed class LastGroupSpawnTimeComponent : IComponent
{
    public float value;
}

/// <summary>The wave's number when its latest group started.</summary>
[Game]
public sealed class LastGroupSpawnIndexComponent : IComponent
{
    public int value;
}

/// <summary>The wave has ended.</summary>
[Game]
public sealed class FinishedComponent : IComponent;

/// <summary>The wave has been completed.</summary>
[Game, Meta]
[Event(EventScope.Any)]
[Event(EventScope.Self)]
public sealed class CompletedComponent : IComponent;

/// <summary>Waves completed this round.</summary>
[Game]
[Event(EventScope.Self)]
public sealed class WavesCompletedComponent : IComponent
{
    public int value;
}

/// <summary>The number of waves in the round, for the wave label. Nothing sets it.</summary>
[Game]
public sealed class WavesToCompleteComponent : IComponent
{
    public int value;
}

/// <summary>Message: start a wave. Nothing sends it.</summary>
[Game]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class SpawnWaveRequestComponent : IComponent;

/// <summary>The enemy kinds of a wave. Unused.</summary>
[Game]
public sealed class WaveEnemyGroupsComponent : IComponent
{
    public List<WaveEnemyGroup> value = null!;
}

/// <summary>The level at which a wave opens. Unused.</summary>
[Game]
public sealed class LevelToActivateWaveComponent : IComponent
{
    public int value;
}
