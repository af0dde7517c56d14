namespace Morvane.Engine;

/// <summary>Does a task on entering and then at intervals, for as long as its child runs.</summary>
public abstract class ServiceNode : DecoratorNode
{
    /// <summary>Seconds between two runs of the task.</summary>
    public float interval = 0.5f;

    private float _wait;

    protected abstract void RunTask();

    protected sealed override void OnEnter() => _wait = 0f;

    protected sealed override NodeResult Run()
    {
        if (_wait <= 0f)
        {
            _wait += interval;
            RunTask();
        }
        _wait -= Tree.DeltaTime;
        return RunChild();
    }
}
