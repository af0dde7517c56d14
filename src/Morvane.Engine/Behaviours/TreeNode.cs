namespace Morvane.Engine;

/// <summary>
/// A node of a <see cref="BehaviourTree"/>. Its child is the next node on its own object; the last
/// node of an object has the first node of each child object as its children.
/// </summary>
public abstract class TreeNode : SceneBehaviour
{
    private BehaviourTree? _tree;

    /// <summary>True from entering the node until it ends or is aborted.</summary>
    public bool IsEntered { get; private set; }

    protected BehaviourTree Tree =>
        _tree ?? throw new InvalidOperationException($"{GetType().Name} is not part of a behaviour tree.");

    protected Blackboard Blackboard => Tree.Blackboard;

    private protected TreeNode[] Children { get; private set; } = [];

    internal void Attach(BehaviourTree tree)
    {
        _tree = tree;
        var next = Owner.FindAll<TreeNode>().SkipWhile(node => node != this).ElementAtOrDefault(1);
        Children = next is null
            ? [.. Transform.Children.Select(child => child.Owner.Find<TreeNode>()).OfType<TreeNode>()]
            : [next];
        if (Children.Length > MaxChildren)
            throw new InvalidOperationException(
                $"{GetType().Name} on {Owner.Path} has {Children.Length} child nodes but takes {MaxChildren}; group them under a SequenceNode or a SelectorNode."
            );
        foreach (var child in Children)
            child.Attach(tree);
    }

    internal NodeResult Tick()
    {
        if (!IsEntered)
        {
            IsEntered = true;
            OnEnter();
        }

        var result = Run();
        if (result != NodeResult.Running)
            Abort();
        return result;
    }

    /// <summary>Leaves the node, and before it whatever runs below it.</summary>
    internal void Abort()
    {
        if (!IsEntered)
            return;
        IsEntered = false;
        foreach (var child in Children)
            child.Abort();
        OnExit();
    }

    /// <summary>Asked every tick while a later branch of a selector runs: should this branch take over?</summary>
    internal virtual bool Interrupts() => Children.Length > 0 && Children[0].Interrupts();

    private protected abstract int MaxChildren { get; }

    protected virtual void OnEnter() { }

    /// <summary>Does one tick's work.</summary>
    protected abstract NodeResult Run();

    /// <summary>Called when the node ends or is aborted.</summary>
    protected virtual void OnExit() { }
}
