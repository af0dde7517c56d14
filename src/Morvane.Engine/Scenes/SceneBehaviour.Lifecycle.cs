/*
 * Takes a behaviour through creation, enabling, start, disabling and destruction, and turns each
 * hook into its virtual method. RefreshRunning compares the state that is due with IsRunning and
 * acts only on a difference. The plan, set at creation, names the lists to join: WhileAlive at
 * once, WhileEnabled only from the start on.
 */
namespace Morvane.Engine;

public abstract partial class SceneBehaviour
{
    private HookPlan? _plan;
    private Action? _endOfLife;
    private bool _hasStarted;

    private bool IsCreated => _plan is not null;

    /// <summary>Ties a clean-up to this behaviour's destruction, whether or not it was ever active.</summary>
    public void WhenDestroyed(Action cleanUp) => _endOfLife += cleanUp;

    /// <summary>Brings the hooks in line with the object's active state and the behaviour's switch.</summary>
    internal void RefreshRunning()
    {
        if (!IsCreated && !IsDestroyed && Owner.IsActiveInScene)
        {
            _plan = HookPlan.Of(GetType());
            Runtime.Hooks.Add(this, _plan.WhileAlive);
            Runtime.Hooks.Call(this, Hook.Created);
        }

        // Worked out after OnCreated, which may have flipped the switch or deactivated the object.
        var shouldRun = Enabled && !IsDestroyed && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        // Set before the hook is called, so that a nested refresh from OnEnabled or OnDisabled
        // sees the new state.
        IsRunning = shouldRun;
        if (!shouldRun)
            Runtime.Hooks.Remove(this, _plan!.WhileEnabled);
        else if (_hasStarted)
            Runtime.Hooks.Add(this, _plan!.WhileEnabled);
        else
            Runtime.Hooks.QueueStart(this);

        Runtime.Hooks.Call(this, shouldRun ? Hook.Enabled : Hook.Disabled);
    }

    internal void StartIfDue()
    {
        // Switching off and on again before the queue runs leaves two entries; the second finds
        // the start done.
        if (!_hasStarted)
            StartNow();
    }

    /// <summary>
    /// Restart comes here directly and so repeats OnStart; joining the lists again has no effect. A
    /// behaviour that is off when its first start comes up is queued again when next enabled.
    /// </summary>
    internal void StartNow()
    {
        if (!IsRunning)
            return;

        _hasStarted = true;
        Runtime.Hooks.Add(this, _plan!.WhileEnabled);
        Runtime.Hooks.Call(this, Hook.Start);
    }

    internal void NotifyParentChanged()
    {
        if (IsCreated && !IsDestroyed)
            Runtime.Hooks.Call(this, Hook.ParentChanged);
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        // Set first, so that the refresh can only switch off and does not create a behaviour that
        // was never active.
        IsDestroyed = true;
        RefreshRunning();
        if (IsCreated)
            Runtime.Hooks.Remove(this, _plan!.WhileAlive);

        // Sent even without creation, because the clean-ups must still run; Receive then skips
        // OnDestroyed.
        Runtime.Hooks.Call(this, Hook.Destroyed);
    }

    internal void Receive(Hook hook)
    {
        switch (hook)
        {
            case Hook.PhysicsStep:
                OnPhysicsStep();
                break;
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.FocusChanged:
                OnFocusChanged(Runtime.Application.HasFocus);
                break;
            case Hook.PauseChanged:
                OnPauseChanged(Runtime.Application.IsPaused);
                break;
            case Hook.Quit:
                OnQuit();
                break;
            case Hook.Created:
                OnCreated();
                break;
            case Hook.Enabled:
                OnEnabled();
                break;
            case Hook.Start:
                OnStart();
                break;
            case Hook.Disabled:
                OnDisabled();
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
            case Hook.Destroyed:
                if (IsCreated)
                    OnDestroyed();
                _endOfLife?.Invoke();
                _endOfLife = null;
                break;
        }
    }
}
