/*
 * Turns the window's open state into paired pause and release calls, with this object named as the
 * holder.
 */
namespace Morvane;

/// <summary>Asks for a pause for as long as its window is open.</summary>
public sealed class PauseWindow : WindowPart
{
    [Inject]
    private PauseService _pause = null!;

    private bool _holdsPause;

    public override void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity)
    {
        base.OnPostEntityCreation(contexts, objectEntity);
        Follow(objectEntity.Entity.isOpened);
    }

    protected override void OnDestroyed() => Follow(isOpen: false);

    protected override void Follow(bool isOpen)
    {
        // Keeps the calls paired: destroying a window that has already closed must not release a
        // second time.
        if (_holdsPause == isOpen)
            return;

        _holdsPause = isOpen;
        _pause.SetPause(isOpen, this);
    }
}
