namespace Morvane;

/// <summary>A leaf that changes one object and succeeds, or fails when the object is missing.</summary>
public abstract class SetterLeaf<T> : LeafNode
    where T : class
{
    protected abstract VariableReference<T> Subject { get; }

    protected abstract void Set(T subject);

    protected sealed override NodeResult Run()
    {
        if (Subject.Read(Blackboard) is not { } subject)
            return NodeResult.Failure;

        Set(subject);
        return NodeResult.Success;
    }
}

public sealed class SetAnimatorBoolLeaf : SetterLeaf<Animator>
{
    public AnimatorReference animator = new();

    /// <summary>The boolean parameter to set.</summary>
    public string variableName = "";

    /// <summary>What it becomes.</summary>
    public bool value;

    protected override VariableReference<Animator> Subject => animator;

    protected override void Set(Animator subject) => subject.SetBool(variableName, value);
}

public sealed class SetAnimatorTriggerLeaf : SetterLeaf<Animator>
{
    public AnimatorReference animator = new();

    /// <summary>The trigger to fire.</summary>
    public string trigger = "";

    protected override VariableReference<Animator> Subject => animator;

    protected override void Set(Animator subject) => subject.SetTrigger(trigger);
}

public sealed class SetColliderEnabledLeaf : SetterLeaf<Collider>
{
    public ColliderReference collider = new();

    /// <summary>Whether the collider is switched on or off.</summary>
    public bool enable;

    protected override VariableReference<Collider> Subject => collider;

    protected override void Set(Collider subject) => subject.Enabled = enable;
}

public sealed class SetNavmeshAgentEnabledLeaf : SetterLeaf<NavigationAgent>
{
    public NavMeshAgentReference agent = new();

    /// <summary>Whether the agent is switched on or off.</summary>
    public bool enable;

    protected override VariableReference<NavigationAgent> Subject => agent;

    protected override void Set(NavigationAgent subject) => subject.Enabled = enable;
}

public sealed class SetNavmeshAgentLeaf : SetterLeaf<NavigationAgent>
{
    public NavMeshAgentReference agent = new();

    /// <summary>Its walking speed, in units per second.</summary>
    public float speed;

    /// <summary>Its turning speed, in degrees per second.</summary>
    public float angularSpeed;

    protected override VariableReference<NavigationAgent> Subject => agent;

    protected override void Set(NavigationAgent subject)
    {
        subject.Speed = speed;
        subject.AngularSpeed = angularSpeed;
    }
}
