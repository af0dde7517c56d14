namespace Morvane;

/// <summary>Shows the level number of each round's stage in the label on its object.</summary>
public abstract class StageNumberLabel : SceneBehaviour, IGameLevelListener
{
    [Inject]
    private Contexts _contexts = null!;

    protected virtual int Offset => 0;

    public void OnLevel(GameEntity entity, int value) =>
        Owner.Require<Label>().Text = $"Stage {value + Offset}";

    protected override void OnCreated() =>
        _contexts
            .Listen(this)
            .ToStage(stage =>
            {
                stage.AddGameLevelListener(this);
                if (stage.hasLevel)
                    OnLevel(stage, stage.level.value);
            });
}

/// <summary>Counts levels from 0.</summary>
public sealed class StageLevelView : StageNumberLabel;

public sealed class CurrentStageLevelLabel : StageNumberLabel
{
    /// <summary>Added to the level number, which counts from 0.</summary>
    public int offset;

    protected override int Offset => offset;
}

/// <summary>Plays an animation whenever the stage's level number is set anew.</summary>
public sealed class AnimateOnCurrentStageChanged : SceneBehaviour, IGameLevelListener
{
    /// <summary>What it plays.</summary>
    public TweenAnimation animation = null!;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToStage(stage => stage.AddGameLevelListener(this));

    public void OnLevel(GameEntity entity, int value) => animation.Restart();
}
