/*
 * Listens to the game context's paused flag and switches its own object on when the flag is set
 * and off when it is removed.
 */
namespace Morvane;

/// <summary>An overlay that shows only while the game is paused.</summary>
public sealed class PauseBlende : SceneBehaviour, IAnyPausedListener, IAnyPausedRemovedListener
{
    [Inject]
    public void Init(Contexts contexts) =>
        contexts
            .Listen(this)
            .ToGame(listener =>
            {
                listener.AddAnyPausedListener(this);
                listener.AddAnyPausedRemovedListener(this);
                // Starts hidden; afterwards only the two callbacks change it.
                Owner.SetActive(false);
            });

    public void OnAnyPaused(GameEntity entity) => Owner.SetActive(true);

    public void OnAnyPausedRemoved(GameEntity entity) => Owner.SetActive(false);
}
