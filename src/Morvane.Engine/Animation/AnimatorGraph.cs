namespace Morvane.Engine;

/// <summary>What an <see cref="Animator"/> plays, and when.</summary>
public sealed class AnimatorGraph : DataAsset
{
    /// <summary>The state machines, which run side by side.</summary>
    public List<AnimatorLayer> layers = [];

    private GraphPlan? _plan;

    internal GraphPlan Plan => _plan ??= new GraphPlan(this);

    public override void Validate(ContentReport report) =>
        report.Require(layers.Count > 0, "a graph needs a layer");
}
