namespace Morvane.Engine;

/// <summary>Succeeds when its child ends, whichever way.</summary>
public sealed class SucceedNode : DecoratorNode
{
    protected override NodeResult Run() =>
        RunChild() == NodeResult.Running ? NodeResult.Running : NodeResult.Success;
}
