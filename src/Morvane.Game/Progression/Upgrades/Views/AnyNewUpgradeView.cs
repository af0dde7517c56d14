namespace Morvane;

/// <summary>A badge that says the next permanent upgrade is open and affordable.</summary>
public sealed class AnyNewUpgradeView : AccountView
{
    /// <summary>The badge; the group beside it when left out.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Plays while the badge shows; the animation beside it when left out.</summary>
    public TweenAnimation? animation;

    [Inject]
    private UpgradesService _upgradesService = null!;

    protected override AccountFacts Watched => AccountFacts.Level | AccountFacts.UpgradesBought;

    protected override void Refresh()
    {
        canvasGroup ??= Owner.Require<CanvasGroup>();
        animation ??= Owner.Find<TweenAnimation>();
        var isDue = _upgradesService.ShouldNotifyAboutNewUnlock();
        canvasGroup.SetActive(isDue);
        if (isDue)
            animation?.Play();
        else
            animation?.Pause();
    }
}
