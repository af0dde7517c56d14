namespace Morvane;

/// <summary>
/// Fades out the canvas group beside it while the game is paused, for hints over a round in motion: the pause
/// window lies under the tutorials, and must not be covered by them.
/// </summary>
public sealed class HiddenWhilePausedCanvasGroup
    : SceneBehaviour,
        IAnyPausedListener,
        IAnyPausedRemovedListener
{
    private CanvasGroup Group => field ??= Owner.Require<CanvasGroup>();

    [Inject]
    public void Init(Contexts contexts) =>
        contexts
            .Listen(this)
            .ToGame(listener =>
            {
                listener.AddAnyPausedListener(this);
                listener.AddAnyPausedRemovedListener(this);
                Group.Alpha = contexts.game.isPaused ? 0f : 1f;
            });

    public void OnAnyPaused(GameEntity entity) => Group.Alpha = 0f;

    public void OnAnyPausedRemoved(GameEntity entity) => Group.Alpha = 1f;

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);
}
