namespace Morvane.Engine;

/// <summary>Runs its children in turn and fails with the first that fails.</summary>
public sealed class SequenceNode : CompositeNode
{
    protected override NodeResult Run() => RunChildrenWhile(NodeResult.Success);
}
