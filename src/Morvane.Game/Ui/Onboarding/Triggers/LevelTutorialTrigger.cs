namespace Morvane;

/// <summary>Starts its tutorial when a round of one level begins.</summary>
public sealed class LevelTutorialTrigger : TutorialTrigger
{
    /// <summary>The mode that the level belongs to.</summary>
    public GameMode gameMode;

    /// <summary>The level's zone, from 0.</summary>
    public int zoneNumber;

    /// <summary>Its place in that zone, from 0.</summary>
    public int levelNumber;

    [Inject]
    private ZoneList _zoneList = null!;

    [Inject]
    private GameModeService _gameModeService = null!;

    [Inject]
    private LevelService _levelService = null!;

    [Inject]
    public void Init(OnboardingService onboardingService) =>
        onboardingService.RegisterOnboardingLevel(zoneNumber, levelNumber);

    public override bool ShouldRestartOnLevelFailure() => true;

    public override void OnGameState(GameState state)
    {
        if (
            state == GameState.Gameplay
            && !_zoneList.isDummy
            && _gameModeService.CurrentGameMode == gameMode
            && _levelService.IsLevelSelected(zoneNumber, levelNumber)
        )
            Trigger();
    }
}
