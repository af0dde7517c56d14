namespace Morvane;

/// <summary>Offers the reward of the account level just reached. Those of skipped levels stay on the rewards road.</summary>
public sealed class ShowAccountLevelRewardsSystem(Contexts contexts)
    : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private PlayerAccountLevelsRewardsService _rewardsService = null!;

    [Inject]
    private ActionQueueService _actionQueueService = null!;

    [Inject]
    private UiConfig _uiConfig = null!;

    [Inject]
    private GameStateService _gameStateService = null!;

    [Inject]
    private RoundResourceService _purse = null!;

    [Inject]
    private LevelService _levelService = null!;

    private GameState _stateInLastStep;

    private bool IsRewardsWindowCurrent =>
        contexts.ui.currentWindowEntity is { hasSmartReference: true } window
        && window.smartReference.value == _uiConfig.windows.rewardsWindow;

    /// <summary>A change of state closes every window, so an offer waits until the menu or the result screen has settled.</summary>
    public override void Execute()
    {
        var state = _gameStateService.CurrentState;
        if (
            state is GameState.MainMenu or GameState.GameOver
            && state == _stateInLastStep
            && !_levelService.IsChangingScene
        )
            base.Execute();
        _stateInLastStep = state;
    }

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AllOf(MetaMatcher.Player, MetaMatcher.Level));

    protected override bool Filter(MetaEntity entity) => entity.isPlayer && entity.hasLevel;

    protected override void Execute(List<MetaEntity> entities)
    {
        var level = entities[0].level.value;
        if (
            IsRewardsWindowCurrent
            || _rewardsService.IsRewardForLevelClaimed(level)
            || _rewardsService.GetRewardForLevel(level) is not { } reward
        )
            return;

        contexts.ui.ReplaceShowClaimAccountLevelRewardRequest(reward, level);
        _actionQueueService.EnqueueOnWindowClosed(
            _uiConfig.windows.claimRewardsWindow,
            EndOffer,
            priority: 0
        );
    }

    private void EndOffer(Action done)
    {
        if (contexts.ui.hasShowClaimAccountLevelRewardRequest)
            contexts.ui.RemoveShowClaimAccountLevelRewardRequest();

        // In any other state the player is in the menu already, or a change of state closed the window.
        if (_gameStateService.CurrentState == GameState.GameOver && !_levelService.IsChangingScene)
        {
            _purse.RequestCollection();
            _gameStateService.RequestStateChange(GameState.MainMenu);
        }
        done();
    }
}
