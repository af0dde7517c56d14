namespace Morvane.Engine;

/// <summary>Runs its child only if <see cref="Check"/> holds on entering, and fails otherwise.</summary>
public abstract class ConditionNode : DecoratorNode
{
    /// <summary>What is cut short when the answer changes later.</summary>
    public AbortMode abort;

    /// <summary>Holds when the check is false.</summary>
    public bool invert;

    private bool _holds;
    private bool _hasJustEntered;

    internal sealed override bool Interrupts()
    {
        if (abort.HasFlag(AbortMode.LowerPriority))
        {
            // Only a change interrupts, or a branch that holds but fails would starve the later ones.
            var held = _holds;
            _holds = Check() != invert;
            if (_holds && !held)
                return true;
        }
        return _holds && base.Interrupts();
    }

    protected abstract bool Check();

    protected sealed override void OnEnter() => _hasJustEntered = true;

    protected sealed override NodeResult Run()
    {
        if (_hasJustEntered || abort.HasFlag(AbortMode.Self))
            _holds = Check() != invert;
        _hasJustEntered = false;
        return _holds ? RunChild() : NodeResult.Failure;
    }
}
