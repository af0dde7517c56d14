namespace Morvane;

/// <summary>A step that acts and moves on at once.</summary>
public abstract class InstantTutorialAction : TutorialAction
{
    protected abstract void Act();

    protected sealed override void OnBegin()
    {
        Act();
        Next();
    }
}

/// <summary>Starts a round that the tutorial has held in <see cref="GameState.PreGameplay"/>.</summary>
public sealed class ActivateGameplayState : InstantTutorialAction
{
    [Inject]
    private GameStateService _gameStateService = null!;

    protected override void Act() => _gameStateService.SetState(GameState.Gameplay);
}

/// <summary>Throws away what the last round has paid and the player has not collected.</summary>
public sealed class ClearRoundResourceTutorialAction : InstantTutorialAction
{
    [Inject]
    private Contexts _contexts = null!;

    protected override void Act()
    {
        if (_contexts.meta.hasRoundResources)
            _contexts.meta.RemoveRoundResources();
    }
}

/// <summary>Leaves its children active only while its tutorial is unfinished.</summary>
public sealed class DisableIfTutorialCompleted : InstantTutorialAction
{
    protected override void Act()
    {
        var isFinished = Owner.FindInParents<TutorialBrain>()!.IsCompleted();
        foreach (var child in Transform.Children)
            child.Owner.SetActive(!isFinished);
    }
}

/// <summary>Makes the player a gift, which cancelling does not take back.</summary>
public sealed class GiveResourceTutorialAction : InstantTutorialAction
{
    /// <summary>What is given.</summary>
    public Resource value = null!;

    [Inject]
    private ResourceService _resourceService = null!;

    protected override void Act() => _resourceService.Add(value.resourceType, value.amount);
}

/// <summary>Pauses or resumes. A pause ends with the tutorial at the latest.</summary>
[ShortForm(nameof(pause))]
public sealed class SetPauseTutorialAction : InstantTutorialAction
{
    /// <summary>False resumes.</summary>
    public bool pause;

    [Inject]
    private PauseService _pauseService = null!;

    protected override void Act() => _pauseService.SetPause(pause);

    protected override void OnDisabled() => _pauseService.SetPause(false);
}

/// <summary>Changes the pace of the game, until the tutorial ends at the latest.</summary>
[ShortForm(nameof(scale))]
public sealed class SetTimeScaleTutorialAction : InstantTutorialAction
{
    /// <summary>1 is full speed.</summary>
    public float scale = 1f;

    public override void Validate(ContentReport report) => report.RequireNotNegative(scale);

    protected override void Act() => Time.TimeScale = scale;

    protected override void OnDisabled() => Time.TimeScale = 1f;
}
