namespace Morvane.Engine;

/// <summary>A node that runs its children in order, resuming with the one that is still running.</summary>
public abstract class CompositeNode : TreeNode
{
    private protected int Current { get; set; }

    private protected sealed override int MaxChildren => int.MaxValue;

    protected sealed override void OnEnter() => Current = 0;

    /// <summary>Goes from child to child for as long as they give <paramref name="expected"/>.</summary>
    private protected NodeResult RunChildrenWhile(NodeResult expected)
    {
        // A child may disable the tree, which aborts this node in mid-tick.
        for (; Current < Children.Length && IsEntered; Current++)
        {
            var result = Children[Current].Tick();
            if (result != expected)
                return result;
        }
        return expected;
    }
}
