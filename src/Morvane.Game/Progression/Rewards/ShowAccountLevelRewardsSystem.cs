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

    // Not left in the collector, which is cleared whenever a scene unloads.
    private int? _levelToOffer;

    private bool IsRewardsWindowCurrent =>
        contexts.ui.currentWindowEntity is { hasSmartReference: true } window
        && window.smartReference.value == _uiConfig.windows.rewardsWindow;

    /// <summary>A change of state closes every window, so an offer waits until the menu or the result screen has settled.</summary>
    public override void Execute()
    {
        base.Execute();

        var state = _gameStateService.CurrentState;
        var hasSettled = state == _stateInLastStep && !_levelService.IsChangingScene;
        _stateInLastStep = state;
        if (_levelToOffer is { } level && hasSettled && state is GameState.MainMenu or GameState.GameOver)
        {
            _levelToOffer = null;
            Offer(level);
        }
    }

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.AllOf(MetaMatcher.Player, MetaMatcher.Level));

    protected override bool Filter(MetaEntity entity) => entity.isPlayer && entity.hasLevel;

    protected override void Execute(List<MetaEntity> entities) => _levelToOffer = entities[0].level.value;

    private void Offer(int level)
    {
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

        // In any other state a change of state closed the window, or the player is in the menu already, where a
        // request for it would reload the menu behind the cover and start the menu's tutorial over.
        if (_gameStateService.CurrentState == GameState.GameOver && !_levelService.IsChangingScene)
        {
            _purse.RequestCollection();
            _gameStateService.RequestStateChange(GameState.MainMenu);
        }
        done();
    }
}
