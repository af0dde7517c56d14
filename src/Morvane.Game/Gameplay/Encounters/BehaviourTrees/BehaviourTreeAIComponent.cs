namespace Morvane;

/// <summary>
/// A behaviour tree moves the enemy, so the state machine and interpolation leave it alone.
/// </summary>
[Game]
public sealed class BehaviourTreeAIComponent : IComponent;
