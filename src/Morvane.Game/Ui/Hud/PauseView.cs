/*
 * Shows a pause overlay and ties the game's pause to it. OnPause opens it only during gameplay,
 * and a click on the button starts closing it. Opening pauses at once, but closing first fades the
 * group, and only the end of that fade resumes the game.
 */
using Morvane.Engine;

namespace Morvane;

/// <summary>An overlay that holds the game still until the button beside it is clicked.</summary>
public sealed class PauseView : SceneBehaviour
{
    private const float FadeSeconds = 0.25f;

    [Inject]
    private GameStateService _gameStateService = null!;

    private CanvasGroup Group => field ??= Owner.Require<CanvasGroup>();

    public void SetEnabled(bool isEnabled)
    {
        // A closing fade left running would call Resume at its end and unpause a game that had
        // just been paused again.
        Group.KillTweens();
        if (isEnabled)
        {
            Group.SetActive(true);
            PauseManager.SetPause(true);
        }
        else
        {
            Group.Interactable = false;
            // Unscaled, so that the fade does not depend on the game's time scale while paused.
            Group.TweenAlpha(0f, FadeSeconds).Unscaled().OnComplete(Resume);
        }
    }

    public void OnPause(bool isPaused)
    {
        if (isPaused && _gameStateService.CurrentState == GameState.Gameplay)
            SetEnabled(true);
    }

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<CanvasGroup>(report);
        this.RequireBeside<Button>(report);
    }

    protected override void OnStart() => Owner.Require<Button>().Clicked += OnButtonClicked;

    private void OnButtonClicked() => SetEnabled(false);

    private void Resume()
    {
        Group.BlocksRaycasts = false;
        PauseManager.SetPause(false);
    }
}
