namespace Morvane.Engine;

/// <summary>Does nothing for a while, then succeeds.</summary>
[ShortForm(nameof(seconds))]
public sealed class WaitLeaf : LeafNode
{
    /// <summary>How long to wait, drawn anew each time; <c>inf</c> waits until aborted.</summary>
    public FloatRange seconds = new(1f);

    private float _left;

    protected override void OnEnter() => _left = seconds.Draw(Runtime.Random);

    protected override NodeResult Run()
    {
        _left -= Tree.DeltaTime;
        return _left > 0f ? NodeResult.Running : NodeResult.Success;
    }
}
