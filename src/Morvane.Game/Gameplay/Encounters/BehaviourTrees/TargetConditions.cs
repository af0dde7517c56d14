namespace Morvane;

/// <summary>Holds when the target has a place for a rider, and no rider yet.</summary>
public sealed class CanAttachToTargetCondition : ConditionNode, IEntityBound
{
    [Inject]
    private EnemiesService _enemiesService = null!;

    public GameEntity? Entity { get; set; }

    protected override bool Check() =>
        Entity is { hasTarget: true, target.value: { } target } && _enemiesService.CanAttachToTarget(target);
}

/// <summary>Compares the speed of the target's body with a limit.</summary>
public sealed class TargetSpeedCondition : ConditionNode, IEntityBound
{
    public enum Comparator
    {
        GreaterThan,
        LessThan,
    }

    /// <summary>The side of the limit on which it holds.</summary>
    public Comparator comparator;

    /// <summary>The limit, in units per second.</summary>
    public float speed = 5f;

    public GameEntity? Entity { get; set; }

    protected override bool Check()
    {
        if (Entity is not { hasTarget: true, target.value: { hasRigidbody: true } target })
            return false;

        var targetSpeed = target.rigidbody.value.Velocity.Length();
        return comparator == Comparator.LessThan ? targetSpeed < speed : targetSpeed > speed;
    }
}
