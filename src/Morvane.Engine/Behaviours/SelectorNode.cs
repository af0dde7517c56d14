namespace Morvane.Engine;

/// <summary>Tries its children in turn and succeeds with the first that succeeds. Earlier ones may interrupt later ones.</summary>
public sealed class SelectorNode : CompositeNode
{
    internal override bool Interrupts()
    {
        foreach (var child in Children)
            if (child.Interrupts())
                return true;
        return false;
    }

    protected override NodeResult Run()
    {
        for (var index = 0; index < Current; index++)
        {
            if (!Children[index].Interrupts())
                continue;
            Children[Current].Abort();
            Current = index;
        }
        return RunChildrenWhile(NodeResult.Failure);
    }
}
