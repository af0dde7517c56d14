namespace Morvane.Engine;

/// <summary>Holds while a transform exists and is near the tree's object.</summary>
public sealed class DistanceCondition : ConditionNode
{
    /// <summary>What the distance is measured to.</summary>
    public VariableReference<Transform> target = new();

    /// <summary>The greatest distance that counts as near.</summary>
    public float within = 1f;

    protected override bool Check() =>
        target.Read(Blackboard) is { Owner.IsDestroyed: false } other
        && Vector3.Distance(Tree.Transform.Position, other.Position) <= within;
}
