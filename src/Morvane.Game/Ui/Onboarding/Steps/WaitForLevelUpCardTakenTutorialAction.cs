namespace Morvane;

/// <summary>
/// Waits until a card of the level-up is taken, by a tap or from the console. It moves on at once when no
/// cards are on offer, so that a hint never points at a choice that has closed.
/// </summary>
[ShortForm(nameof(targetKey))]
public sealed class WaitForLevelUpCardTakenTutorialAction : TutorialAction
{
    /// <summary>The key of the <see cref="TutorialTarget"/> beside the <see cref="LevelUpWidget"/>.</summary>
    public string targetKey = null!;

    [Inject]
    private OnboardingService _onboardingService = null!;

    private LevelUpWidget? _widget;

    protected override void OnBegin()
    {
        _widget = _onboardingService.FindFor(this, targetKey, target => target.Find<LevelUpWidget>());
        if (_widget is { ChoiceCount: > 0 })
            _widget.cardTaken.Add(Next);
        else
            Next();
    }

    protected override void OnEnd() => _widget?.cardTaken.Remove(Next);
}
