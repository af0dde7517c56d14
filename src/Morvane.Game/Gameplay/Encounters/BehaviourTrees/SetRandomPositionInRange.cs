namespace Morvane;

/// <summary>Picks a walkable point some way off.</summary>
public sealed class SetRandomPositionInRange : LeafNode
{
    private const int Tries = 30;
    private const float SampleDistance = 1f;

    /// <summary>The object that the point is picked around.</summary>
    public VariableReference<Transform> source = new();

    /// <summary>The variable that takes the point.</summary>
    public VariableReference<Vector3> blackboardVariable = new(ReferenceMode.VariableOnly);

    /// <summary>The largest offset along each of the ground's axes.</summary>
    public float maxDistance = 10f;

    /// <summary>The smallest such offset.</summary>
    public float minDistance = 3f;

    public override void Validate(ContentReport report) =>
        report.Require(blackboardVariable.key is not null, "blackboardVariable must name a variable");

    protected override NodeResult Run()
    {
        if (source.Read(Blackboard) is not { } centre)
            return NodeResult.Failure;

        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var point = centre.Position + new Vector3(DrawOffset(), 0f, DrawOffset());
            if (!Runtime.Navigation.TrySamplePosition(point, SampleDistance, out var walkable))
                continue;

            blackboardVariable.Write(Blackboard, walkable);
            return NodeResult.Success;
        }
        return NodeResult.Failure;
    }

    private float DrawOffset()
    {
        var sign = Runtime.Random.Value() > 0.5f ? 1f : -1f;
        return sign * Runtime.Random.Range(minDistance, maxDistance);
    }
}
