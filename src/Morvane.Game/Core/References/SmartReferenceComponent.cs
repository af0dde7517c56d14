namespace Morvane;

/// <summary>The asset by which content names this entity; at most one entity of a context has it.</summary>
[Game, Ui]
public sealed class SmartReferenceComponent : IComponent
{
    [IndexKey]
    public SmartReference value = null!;
}
