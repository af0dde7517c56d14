namespace Morvane;

/// <summary>A part of a window's UI object that follows whether the window is open.</summary>
public abstract class WindowPart
    : SceneBehaviour,
        IUiPostObjectEntityCreation,
        IUiOpenedListener,
        IUiOpenedRemovedListener
{
    public virtual void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity)
    {
        objectEntity.Entity.AddUiOpenedListener(this);
        objectEntity.Entity.AddUiOpenedRemovedListener(this);
    }

    public void OnOpened(UiEntity entity) => Follow(isOpen: true);

    public void OnOpenedRemoved(UiEntity entity) => Follow(isOpen: false);

    protected abstract void Follow(bool isOpen);
}
