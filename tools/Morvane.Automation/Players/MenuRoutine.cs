namespace Morvane.Automation;

/// <summary>
/// What a player does between rounds: collects the pay, claims rewards, takes the newest car, buys what can be
/// afforded and plays again. Each step starts from what is on the screen, so a tutorial may cut in at any time.
/// </summary>
internal sealed class MenuRoutine(GameDriver game)
{
    /// <summary>The time taken to look at a screen, in which it also finishes opening.</summary>
    private const float LookingSeconds = 1f;

    public void TakeNextStep()
    {
        var wasInTransition = game.IsInTransition;
        var hadTutorial = game.Contexts.game.hasCurrentTutorial;
        game.RunSeconds(LookingSeconds);
        if (wasInTransition || game.IsInTransition || hadTutorial != game.Contexts.game.hasCurrentTutorial)
            return;

        if (game.FindClickPoint(Wishes()) is { } point)
            game.ClickAt(point);
    }

    /// <summary>The buttons worth clicking, best first. Most are out of reach at any one time.</summary>
    private IEnumerable<SceneObject> Wishes() =>
        Acknowledgements()
            .Concat(All<ClaimAccountLevelRewardWindow>().Select(window => window.claimButton.Owner))
            .Concat(game.State == GameState.MainMenu ? MenuWishes() : ResultWishes())
            .Concat(OwnersOf<WindowCloseButton>());

    /// <summary>
    /// The OK of a dialog that only tells something, found as a player finds it: on the open dialog window, by its
    /// words. A dialog that asks a question has no OK, and is left alone.
    /// </summary>
    private IEnumerable<SceneObject> Acknowledgements()
    {
        var ok = game.Get<LocalizationService>().GetLocalizedText("ok");
        return All<ModalWindow>()
            .SelectMany(window => window.buttonsPanel.FindAllInChildren<Label>())
            .Where(label => label.Text == ok)
            .Select(label => label.Owner.FindInParents<Button>())
            .OfType<Button>()
            .Select(button => button.Owner);
    }

    private IEnumerable<SceneObject> ResultWishes() =>
        All<GameStateButton>()
            .Where(button => button.destinationState == GameState.MainMenu)
            .Select(button => button.Owner)
            .Concat(OwnersOf<CollectRoundResourceButton>());

    private IEnumerable<SceneObject> MenuWishes()
    {
        if (FindSkippedReward() is { } level)
            return ClaimOnRoad(level);
        if (game.Get<MetaCarService>().GetNewCars() is [.., var car])
            return TakeCar(car);
        if (game.Get<UpgradesService>().ShouldNotifyAboutNewUnlock())
            return BuyUpgrade();
        return Reach(All<MainMenuPlayButton>().Select(button => button.Owner));
    }

    private int? FindSkippedReward()
    {
        var rewards = game.Get<PlayerAccountLevelsRewardsService>();
        return Enumerable
            .Range(1, game.Get<PlayerService>().GetMataPlayerLevel())
            .Where(level =>
                rewards.GetRewardForLevel(level) is not null && !rewards.IsRewardForLevelClaimed(level)
            )
            .Cast<int?>()
            .LastOrDefault();
    }

    private IEnumerable<SceneObject> ClaimOnRoad(int level) =>
        Reach(
                All<AccountRewardPanel>()
                    .Where(stop => stop.levelLabel.Text == $"{level}")
                    .Select(stop => stop.rewardButton.Owner)
            )
            .Concat(game.OpenersOf<AccountLevelRewardsWindow>());

    private IEnumerable<SceneObject> TakeCar(MetaEntity car) =>
        Reach(
            All<CarButtonView>()
                .Where(card => card.carImage.Sprite == car.carConfig.value.icon)
                .Select(card => card.Owner)
        );

    private IEnumerable<SceneObject> BuyUpgrade() =>
        All<MetaUpgradeDetailWidget>()
            .Select(card => (card.buyButton.IsRunning ? card.buyButton : card.closeButton).Owner)
            .Concat(
                Reach(
                    All<MetaUpgradesWidget>()
                        .Where(tile => tile.newUnlockImage is { IsActive: true })
                        .Select(tile => tile.rewardButton.Owner)
                )
            );

    /// <summary>Each button, scrolled into view if need be, and then the tab of the panel that it is on.</summary>
    private IEnumerable<SceneObject> Reach(IEnumerable<SceneObject> buttons)
    {
        foreach (var button in buttons)
        {
            game.ScrollTo(button);
            yield return button;
            foreach (var tab in game.TabsFor(button))
                yield return tab;
        }
    }

    private IEnumerable<SceneObject> OwnersOf<T>()
        where T : SceneBehaviour => All<T>().Select(found => found.Owner);

    private List<T> All<T>()
        where T : class => game.Runtime.Scenes.FindAll<T>();
}
