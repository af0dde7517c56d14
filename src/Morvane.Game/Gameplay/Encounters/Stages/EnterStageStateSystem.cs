namespace Morvane;

/// <summary>Acts whenever the stage is set to one state.</summary>
public abstract class EnterStageStateSystem(Contexts contexts, StageState state)
    : EachMatchSystem(contexts, GameMatcher.StageState)
{
    protected abstract void OnEnter(GameEntity stage);

    protected sealed override void Execute(GameEntity stage)
    {
        if (stage.stageState.value == state)
            OnEnter(stage);
    }
}
