namespace Morvane.Engine;

/// <summary>Something attached to a scene object, which the engine calls at the moments it overrides.</summary>
public abstract partial class SceneBehaviour : IValidated
{
    /// <summary>The object that this behaviour is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public EngineRuntime Runtime => Owner.Runtime;

    public EngineTime Time => Runtime.Time;

    /// <summary>The behaviour's own switch. It runs only while its object is active too.</summary>
    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner is not null)
                RefreshRunning();
        }
    } = true;

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Reports authored values that cannot work. Called on the inert original, at load.</summary>
    public virtual void Validate(ContentReport report) { }

    /// <summary>
    /// Runs the first step at once and the rest over the next frames. The routine ends when the object is
    /// deactivated or destroyed, and does not begin on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) =>
        Runtime.Scheduler.Start(this, steps, endsWhenInactive: true);

    public void StopRoutines() => Runtime.Scheduler.StopAll(this, delayedCalls: false);

    /// <summary>
    /// Calls back after a span of game time, also while inactive, unless destroyed or cancelled by then. Only
    /// the delegate may make garbage: a behaviour that calls often keeps its own.
    /// </summary>
    public void CallAfter(float seconds, Action call) =>
        Runtime.Scheduler.Call(this, call, seconds, interval: null);

    public void CallRepeatedly(float firstAfter, float interval, Action call) =>
        Runtime.Scheduler.Call(this, call, firstAfter, interval);

    public void CancelCalls() => Runtime.Scheduler.StopAll(this, delayedCalls: true);

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";

    /// <summary>Once, when the object is first active in a scene, even if this behaviour is switched off.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first per-frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Once per fixed step of game time, before <see cref="OnFrame"/>.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every behaviour's <see cref="OnFrame"/>, the routines, tweens and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a behaviour that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The object or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnQuit() { }
}
