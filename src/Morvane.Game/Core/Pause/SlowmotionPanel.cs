/*
 * Fades a canvas group out when gameplay input becomes active and in when it stops, provided slow
 * motion is enabled in the config.
 */
namespace Morvane;

/// <summary>A panel that shows while time is slowed because the player is not steering.</summary>
public sealed class SlowmotionPanel : SceneBehaviour, IAnyIsGameplayInputActiveListener
{
    private const float FadeSeconds = 0.2f;

    public CanvasGroup canvas = null!;

    [Inject]
    public void Inject(Contexts contexts, SlowmotionConfig slowmotionConfig)
    {
        if (slowmotionConfig.isEnabled)
        {
            contexts.Listen(this).ToGame(listener => listener.AddAnyIsGameplayInputActiveListener(this));
            return;
        }

        // With the feature off no listener is registered, so the panel stays invisible and lets
        // clicks through.
        canvas.Alpha = 0f;
        canvas.Interactable = canvas.BlocksRaycasts = false;
    }

    public void OnAnyIsGameplayInputActive(GameEntity entity, bool value)
    {
        // Ends a fade still under way, or two tweens would write the same alpha.
        canvas.KillTweens();
        canvas.TweenAlpha(value ? 0f : 1f, FadeSeconds);
        canvas.Interactable = canvas.BlocksRaycasts = !value;
    }
}
