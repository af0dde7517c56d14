namespace Morvane;

/// <summary>Walks an agent to a destination, which it looks up anew at intervals.</summary>
public abstract class MoveAgentLeaf : LeafNode
{
    /// <summary>The walker.</summary>
    public NavMeshAgentReference agent = new();

    /// <summary>How near it must come.</summary>
    public float stopDistance = 2f;

    /// <summary>Seconds between two plans of the way.</summary>
    public float updateInterval = 1f;

    private float _timer;

    /// <summary>Null when what it was heading for is gone.</summary>
    protected abstract Vector3? Goal { get; }

    protected abstract bool HasValidDestination { get; }

    private NavigationAgent? AgentOnMesh => agent.Read(Blackboard) is { IsOnMesh: true } found ? found : null;

    public override void Validate(ContentReport report) =>
        report.Require(agent.IsValid && HasValidDestination, "agent and destination must both be set");

    protected override void OnEnter()
    {
        _timer = 0f;
        if (AgentOnMesh is not { } walker || Goal is not { } goal)
            return;

        walker.IsStopped = false;
        walker.SetDestination(goal);
    }

    protected override NodeResult Run()
    {
        if (AgentOnMesh is not { } walker || Goal is not { } goal)
            return NodeResult.Failure;
        if (Vector3.Distance(walker.Transform.Position, goal) <= stopDistance)
            return NodeResult.Success;

        _timer += Tree.DeltaTime;
        if (_timer > updateInterval)
        {
            _timer = 0f;
            walker.SetDestination(goal);
        }

        if (walker.RemainingDistance < stopDistance)
            return NodeResult.Success;
        return walker.HasPath ? NodeResult.Running : NodeResult.Failure;
    }

    protected override void OnExit() => AgentOnMesh?.IsStopped = true;
}

public sealed class MoveNavmeshAgent : MoveAgentLeaf
{
    /// <summary>The object to walk to.</summary>
    public VariableReference<Transform> destination = new();

    protected override Vector3? Goal => destination.Read(Blackboard)?.Position;

    protected override bool HasValidDestination => destination.IsValid;
}

public sealed class MoveNavmeshAgentToVector : MoveAgentLeaf
{
    /// <summary>The point to walk to.</summary>
    public VariableReference<Vector3> destination = new();

    protected override Vector3? Goal => destination.Read(Blackboard);

    protected override bool HasValidDestination => destination.IsValid;
}
