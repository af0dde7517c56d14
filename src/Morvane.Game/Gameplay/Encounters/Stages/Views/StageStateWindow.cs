namespace Morvane;

/// <summary>Keeps the window on its object open while the stage is in one of some states.</summary>
public sealed class StageStateWindow : SceneBehaviour, IAnyStageStateListener
{
    /// <summary>The states in which it is open.</summary>
    public List<StageState> states = [];

    /// <summary>Real seconds that it waits before opening.</summary>
    public float delay;

    private Contexts _contexts = null!;
    private Tween? _opening;

    private Window Window => field ??= Owner.Require<Window>();

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        contexts.Listen(this).ToGame(entity => entity.AddAnyStageStateListener(this));
    }

    public void OnAnyStageState(GameEntity entity, StageState value)
    {
        _opening?.Kill();
        if (states.Contains(value))
            _opening = Runtime.Tweener.DelayedCall(delay, Window.Open).Unscaled().SetTarget(this);
        else if (Window.IsOpened)
            Window.Close();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Window>(report);

    protected override void OnStart()
    {
        if (
            _contexts.game.stageEntity is { hasStageState: true } stage
            && states.Contains(stage.stageState.value) != Window.IsOpened
        )
            OnAnyStageState(stage, stage.stageState.value);
    }
}
