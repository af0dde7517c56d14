namespace Morvane;

/// <summary>Message: this car is slowed for a while by a hit that it dealt.</summary>
[Game]
public sealed class SpeedPenaltyComponent : IComponent
{
    public GameEntity target = null!;
}
