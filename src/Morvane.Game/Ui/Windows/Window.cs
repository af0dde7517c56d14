namespace Morvane;

/// <summary>
/// Makes its UI object a window of the stack. It stays active while closed: a
/// <see cref="WindowAnimation"/> or a <see cref="WindowCanvasGroup"/> hides it.
/// </summary>
public sealed class Window : SceneBehaviour, IUiObjectEntity, IUiOpenedListener, IUiOpenedRemovedListener
{
    public readonly BetterEvent opened = new();
    public readonly BetterEvent closed = new();

    /// <summary>Asks to be closed at creation, which outweighs a request to open in the same step.</summary>
    public bool startsClosed = true;

    /// <summary>The raycaster on this object is enabled only while the window is open.</summary>
    public bool autoManageGraphicRaycaster = true;

    /// <summary>Time stops at once, and for as long as the window is open.</summary>
    public bool pauseOnOpen;

    private Contexts _contexts = null!;
    private UiEntity? _entity;
    private bool _holdsPause;

    public bool IsOpened => _entity?.isOpened == true;

    /// <summary>Open, with no other open window over it.</summary>
    public bool IsCurrent => _entity?.isCurrentWindow == true;

    /// <summary>Takes effect in the next fixed step. Does nothing before the entity exists.</summary>
    public void Open()
    {
        if (_entity is not null)
            _contexts.input.CreateEntity().AddWindowOpenRequest(_entity);
    }

    /// <inheritdoc cref="Open"/>
    public void Close()
    {
        if (_entity is not null)
            _contexts.input.CreateEntity().AddWindowCloseRequest(_entity);
    }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity)
    {
        _contexts = contexts;
        _entity = objectEntity.Entity;
        _entity.isWindow = true;
        _entity.AddUiOpenedListener(this);
        _entity.AddUiOpenedRemovedListener(this);
        if (startsClosed)
            Close();
        SwitchRaycaster(IsOpened);
    }

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity objectEntity)
    {
        if (contexts.ui.hasWindowStack && contexts.ui.windowStack.value.Contains(objectEntity.Entity))
            WindowStack.Remove(contexts.ui, objectEntity.Entity);
        HoldPause(false);
        _entity = null;
    }

    public void OnOpened(UiEntity entity)
    {
        SwitchRaycaster(true);
        opened.Invoke();
        HoldPause(pauseOnOpen);
    }

    public void OnOpenedRemoved(UiEntity entity)
    {
        SwitchRaycaster(false);
        closed.Invoke();
        HoldPause(false);
    }

    public override void Validate(ContentReport report) => this.RequireBeside<UiObjectEntity>(report);

    private void SwitchRaycaster(bool isOn)
    {
        if (autoManageGraphicRaycaster)
            Owner.Find<Raycaster>()?.Enabled = isOn;
    }

    private void HoldPause(bool holds)
    {
        if (_holdsPause == holds)
            return;

        _holdsPause = holds;
        PauseManager.SetPause(holds);
    }
}
