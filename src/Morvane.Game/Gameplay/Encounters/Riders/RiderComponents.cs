namespace Morvane;

/// <summary>The enemy can climb onto cars, with this tuning.</summary>
[Game]
public sealed class AttachableEnemyComponent : IComponent
{
    public AttachedEnemyConfig config = null!;
}

/// <summary>The car that the enemy rides on.</summary>
[Game]
public sealed class AttachedTargetComponent : IComponent
{
    public GameEntity target = null!;
}

/// <summary>The place on a car where a rider holds on.</summary>
[Game]
public sealed class AttachTransfromComponent : IComponent
{
    public Transform instance = null!;
}

/// <summary>The rider's remaining grip.</summary>
[Game]
public sealed class OnTopEnemyStrengthComponent : IComponent
{
    public float value;
}

/// <summary>The rider's attack animation has reached its hit.</summary>
[Game]
public sealed class OnTopAttackRequestComponent : IComponent;
