namespace Morvane;

/// <summary>The car's score this round.</summary>
[Game]
[Event(EventScope.Any)]
[Event(EventScope.Self)]
public sealed class VictoryPointsComponent : IComponent
{
    public int value;
}

/// <summary>The car's rank; 0 is first place.</summary>
[Game]
[Event(EventScope.Any)]
[Event(EventScope.Self)]
public sealed class LeaderboardPositionComponent : IComponent
{
    public int value;
}
