namespace Morvane;

/// <summary>One tutorial: a sequence of steps, run once and remembered in the store.</summary>
public sealed class TutorialBrain
    : SceneBehaviour,
        IAnyGameStateListener,
        IAnyGameResultListener,
        IAnyLoadLevelRequestListener
{
    /// <summary>The kind of input that a step is meant for.</summary>
    public enum TutorialInputTarget
    {
        All,
        TouchScreen,
        Gamepad,
        TVOS,
        Mouse,
    }

    /// <summary>Called when the tutorial ends, is cancelled or refuses to start.</summary>
    public readonly BetterEvent onFinished = new();

    /// <summary>The key under which its completion is saved.</summary>
    public string uniqueKey = "change_me";

    /// <summary>The parent of its steps.</summary>
    public Transform stepsRoot = null!;

    /// <summary>The parent of its screen elements.</summary>
    public Transform? uiRoot;

    /// <summary>Whether it may outlast a change of game state.</summary>
    public bool multiGameStateTutorial;

    /// <summary>The states that such a tutorial carries on in.</summary>
    public List<GameState> doNotCancelOnStates = [];

    [Inject]
    private OnboardingService _onboardingService = null!;

    private Contexts _contexts = null!;
    private List<TutorialAction> _actions = [];
    private TutorialTrigger? _trigger;
    private bool _restartTutorialOnLevelFailure;

    public TutorialInputTarget InputTarget { get; private set; }

    /// <summary>True from the tutorial's start until it ends or is cancelled.</summary>
    public new bool IsRunning { get; private set; }

    /// <summary>The index of the present step; -1 before the first.</summary>
    public int ActionID { get; private set; } = -1;

    public int ActionCount => _actions.Count;

    public TutorialAction? CurrentAction => IsRunning ? _actions.ElementAtOrDefault(ActionID) : null;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        contexts
            .Listen(this)
            .ToMeta(entity =>
            {
                entity.AddTutorial(this);
                entity.AddAnyGameStateListener(this);
                entity.AddAnyGameResultListener(this);
            })
            .To(contexts.input.CreateEntity(), entity => entity.AddAnyLoadLevelRequestListener(this));
    }

    /// <summary>Starts, unless it is completed or switched off, or a tutorial is running.</summary>
    public void BeginTutorial(TutorialTrigger? trigger)
    {
        if (IsRunning || IsCompleted() || _contexts.game.hasCurrentTutorial || !Owner.IsActive)
            onFinished.Invoke();
        else
            ProcessRunTutorial(trigger);
    }

    /// <summary>Starts from the first step, without any check.</summary>
    public void ProcessRunTutorial(TutorialTrigger? trigger)
    {
        _trigger = trigger;
        SelectTutorialTarget();
        ActionID = -1;
        _contexts.game.ReplaceCurrentTutorial(this);
        SetRunning(true);
        NextAction();
    }

    /// <summary>Ends the present step, and begins the next one that is meant for this kind of input.</summary>
    public void NextAction()
    {
        do
        {
            CurrentAction?.End();
            ActionID++;
        } while (CurrentAction?.IsFor(InputTarget) == false);

        if (CurrentAction is { } action)
        {
            _contexts.game.ReplaceCurrentTutorialAction(action);
            action.Begin();
        }
        else if (IsRunning)
        {
            EndTutorial();
        }
    }

    public void EndTutorial()
    {
        SetCompleted();
        _restartTutorialOnLevelFailure |= _trigger?.ShouldRestartOnLevelFailure() == true;
        StepDown();
        SetRunning(false);
        onFinished.Invoke();
    }

    /// <summary>Stops without completing, so that the trigger starts it again.</summary>
    public void Cancel()
    {
        if (!IsRunning)
            return;

        StepDown();
        if (CurrentAction is { IsActive: true } action)
            action.End();
        SetRunning(false);
        _actions.ForEach(step => step.OnCancel());
        onFinished.Invoke();
    }

    public bool IsCompleted() => _onboardingService.IsTutorialFinished(uniqueKey);

    public void SetCompleted() => _onboardingService.SetTutorialFinished(uniqueKey, true, forceSave: false);

    public void SetNotCompleted() =>
        _onboardingService.SetTutorialFinished(uniqueKey, false, forceSave: false);

    public void SelectTutorialTarget() => InputTarget = TutorialInputTarget.Mouse;

    public bool ShouldCancelOnNewGameState(GameState state) =>
        !(multiGameStateTutorial && doNotCancelOnStates.Contains(state));

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (ShouldCancelOnNewGameState(current))
            Cancel();

        // Triggers hear of a change only now, so it never cancels the run that it starts.
        foreach (var trigger in Owner.FindAll<TutorialTrigger>())
            trigger.OnGameState(current);
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (_restartTutorialOnLevelFailure && value == GameResult.Failure)
            SetNotCompleted();
        _restartTutorialOnLevelFailure = false;
    }

    public void OnAnyLoadLevelRequest(InputEntity entity)
    {
        if (_contexts.meta.gameResultEntity?.gameResult.value == GameResult.Success)
            return;

        if (_restartTutorialOnLevelFailure)
            SetNotCompleted();
        _restartTutorialOnLevelFailure = false;
    }

    protected override void OnCreated()
    {
        _actions = stepsRoot.Owner.FindAllInChildren<TutorialAction>();
        _actions.ForEach(step => step.Setup(this));
        SetRunning(false);
    }

    /// <summary>After a change of scene another tutorial may be the current one already, and stays so.</summary>
    private void StepDown()
    {
        var game = _contexts.game;
        if (game.hasCurrentTutorial && game.currentTutorial.value != this)
            return;

        if (game.hasCurrentTutorial)
            game.RemoveCurrentTutorial();
        if (game.hasCurrentTutorialAction)
            game.RemoveCurrentTutorialAction();
    }

    private void SetRunning(bool isRunning)
    {
        IsRunning = isRunning;
        stepsRoot.Owner.SetActive(isRunning);
        uiRoot?.Owner.SetActive(isRunning);
    }
}
