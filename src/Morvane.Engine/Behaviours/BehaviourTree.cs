namespace Morvane.Engine;

/// <summary>
/// Ticks a tree of <see cref="TreeNode"/>s every physics step, starting over when it ends. The root is
/// the first node on this object. Disabling the tree leaves its running nodes.
/// </summary>
public sealed class BehaviourTree : SceneBehaviour
{
    private TreeNode? _root;

    /// <summary>The variables on this object and below it.</summary>
    public Blackboard Blackboard { get; } = new();

    /// <summary>Seconds that a tick stands for.</summary>
    public float DeltaTime => Time.FixedStep;

    protected override void OnPhysicsStep() => _root?.Tick();

    protected override void OnCreated()
    {
        foreach (var variable in Owner.FindAllInChildren<BlackboardVariable>(includeInactive: true))
            Blackboard.Add(variable);
        _root =
            Owner.Find<TreeNode>()
            ?? throw new InvalidOperationException("A behaviour tree needs a root node on its own object.");
        _root.Attach(this);
    }

    protected override void OnDisabled() => _root?.Abort();
}
