namespace Morvane.Engine;

/// <summary>A node that wraps at most one child.</summary>
public abstract class DecoratorNode : TreeNode
{
    private protected sealed override int MaxChildren => 1;

    /// <summary>Ticks the child; success when there is none.</summary>
    protected NodeResult RunChild() => Children.Length > 0 ? Children[0].Tick() : NodeResult.Success;
}
