namespace Morvane;

/// <summary>Shows the level number of each round's stage in the label on its object.</summary>
public abstract class StageNumberLabel : LocalizedView, IGameLevelListener
{
    private const string StageFormat = "Stage {0}";

    [Inject]
    private Contexts _contexts = null!;

    private int? _level;

    protected virtual int Offset => 0;

    public void OnLevel(GameEntity entity, int value)
    {
        _level = value;
        Refresh();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void OnCreated() =>
        _contexts
            .Listen(this)
            .ToStage(stage =>
            {
                stage.AddGameLevelListener(this);
                if (stage.hasLevel)
                    OnLevel(stage, stage.level.value);
            });

    protected override void Refresh()
    {
        if (_level is { } level)
            Owner.Require<Label>().Text = Format(StageFormat, level + Offset);
    }
}

/// <summary>Counts levels from 0.</summary>
public sealed class StageLevelView : StageNumberLabel;

public sealed class CurrentStageLevelLabel : StageNumberLabel
{
    /// <summary>Added to the level number, which counts from 0.</summary>
    public int offset;

    protected override int Offset => offset;
}

/// <summary>
/// Plays an animation when a round's stage appears, and whenever its level number is set anew. Behind the
/// loading cover it waits at its start until the cover has lifted, so that the player sees it.
/// </summary>
public sealed class AnimateOnCurrentStageChanged : SceneBehaviour, IGameLevelListener
{
    /// <summary>What it plays.</summary>
    public TweenAnimation animation = null!;

    private Contexts _contexts = null!;
    private bool _isWaitingForCover;

    // Each round's stage comes with its level already set, and that is the change worth showing.
    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        contexts
            .Listen(this)
            .ToStage(stage =>
            {
                stage.AddGameLevelListener(this);
                if (stage.hasLevel)
                    Show();
            });
    }

    public void OnLevel(GameEntity entity, int value) => Show();

    protected override void OnFrame()
    {
        if (_isWaitingForCover)
            Show();
    }

    private void Show()
    {
        var isCovered = _contexts.meta.isLoadingScreenVisible;
        if (isCovered && !_isWaitingForCover)
            animation.Tween.Rewind();
        else if (!isCovered)
            animation.Restart();
        _isWaitingForCover = isCovered;
    }
}
