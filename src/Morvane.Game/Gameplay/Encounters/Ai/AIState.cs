namespace Morvane;

/// <summary>What an enemy's state machine, or a rival car, is doing.</summary>
public enum AIState
{
    Idle,
    Approaching,
    Dodging,
    Charging,
    Attacking,
    ChannelingAttack,

    /// <summary>The one state of rival cars, which the enemies' state machine ignores.</summary>
    AttackingZombies,
}
