namespace Morvane;

/// <summary>Turns an object towards a target.</summary>
public sealed class LookAtLeaf : LeafNode
{
    /// <summary>What turns.</summary>
    public VariableReference<Transform> toRotate = new();

    /// <summary>What it turns towards.</summary>
    public VariableReference<Transform> target = new();

    /// <summary>The share of the remaining turn that it makes per second.</summary>
    public float rotationSpeed = 0.1f;

    /// <summary>Whether it succeeds once it faces the target. Otherwise it runs on.</summary>
    public bool finishOnEnd = true;

    /// <summary>Whether it also looks up and down.</summary>
    public bool rotateY;

    /// <summary>The cosine from which it counts as facing the target.</summary>
    public float minDotProduct = 0.85f;

    protected override NodeResult Run()
    {
        if (toRotate.Read(Blackboard) is not { } turning || target.Read(Blackboard) is not { } seen)
            return NodeResult.Failure;

        var direction = (seen.Position - turning.Position).Normalized;
        var wanted = Rotations.Look(rotateY ? direction : direction with { Y = 0f });
        turning.Rotation = Rotations.Slerp(turning.Rotation, wanted, Tree.DeltaTime * rotationSpeed);
        return finishOnEnd && Vector3.Dot(direction, turning.Forward) >= minDotProduct
            ? NodeResult.Success
            : NodeResult.Running;
    }
}
