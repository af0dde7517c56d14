namespace Morvane.Engine;

/// <summary>A node that acts, and has no children.</summary>
public abstract class LeafNode : TreeNode
{
    private protected sealed override int MaxChildren => 0;
}
