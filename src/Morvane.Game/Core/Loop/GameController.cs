namespace Morvane;

/// <summary>
/// The main loop. Fixed steps follow real time whatever the time scale is; the scale only changes how much
/// game time a step stands for.
/// </summary>
public sealed class GameController : SceneBehaviour
{
    /// <summary>After a longer stall the game drops time instead of catching up.</summary>
    private const double MaxFrameTime = 0.25;

    private Contexts _contexts = null!;
    private VariableStepSystems _variableStepSystems = null!;
    private FixedStepSystems _fixedStepSystems = null!;
    private double _accumulator;
    private double _currentTime;

    [Inject]
    private FrameTimer _frameTimer = null!;

    /// <summary>What the latest fixed step cost.</summary>
    public CostMeter StepCost { get; } = new();

    [Inject]
    public void Init(
        VariableStepSystems variableStepSystems,
        FixedStepSystems fixedStepSystems,
        Contexts contexts,
        Container container
    )
    {
        _contexts = contexts;
        contexts.SubscribeId();
        InitCoreSystems(variableStepSystems, fixedStepSystems, container);
    }

    public void TickFixedStepSystems()
    {
        using var measured = StepCost.Measure();
        _fixedStepSystems.Execute();
        _fixedStepSystems.Cleanup();
    }

    public void TickVariableStepSystems()
    {
        _variableStepSystems.Execute();
        _variableStepSystems.Cleanup();
    }

    /// <summary>Makes every reactive system forget what it has collected, and stop collecting.</summary>
    public void Clear()
    {
        _fixedStepSystems.ClearReactiveSystems();
        _variableStepSystems.ClearReactiveSystems();
        _fixedStepSystems.DeactivateReactiveSystems();
        _variableStepSystems.DeactivateReactiveSystems();
    }

    /// <summary>Lets the reactive systems collect again after <see cref="Clear"/>.</summary>
    public void Active()
    {
        _fixedStepSystems.ActivateReactiveSystems();
        _variableStepSystems.ActivateReactiveSystems();
    }

    protected override void OnFrame()
    {
        _frameTimer.Update();
        var elapsed = Time.PreciseRealTime - _currentTime;
        _currentTime = Time.PreciseRealTime;

        if (_contexts.game.isIgnoreFixedStepSystemsInNextUpdate)
        {
            _contexts.game.isIgnoreFixedStepSystemsInNextUpdate = false;
            return;
        }

        _accumulator = elapsed > MaxFrameTime ? MaxFrameTime : _accumulator + elapsed;
        while (_accumulator >= Time.FixedStep)
        {
            // Taken first, so that steps which throw cannot pile up.
            _accumulator -= Time.FixedStep;
            _frameTimer.BeginStep(_accumulator);
            TickFixedStepSystems();
        }

        TickVariableStepSystems();
    }

    protected override void OnDestroyed()
    {
        _fixedStepSystems.TearDown();
        _variableStepSystems.TearDown();
    }

    private void InitCoreSystems(
        VariableStepSystems variableStepSystems,
        FixedStepSystems fixedStepSystems,
        Container container
    )
    {
        _variableStepSystems = variableStepSystems;
        variableStepSystems.IncjectSelfAndChildren(container);
        variableStepSystems.Initialize();

        _fixedStepSystems = fixedStepSystems;
        fixedStepSystems.IncjectSelfAndChildren(container);
        fixedStepSystems.Initialize();
    }
}
