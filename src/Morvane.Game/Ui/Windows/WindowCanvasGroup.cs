namespace Morvane;

/// <summary>Shows and hides a window at once, through the canvas group on this object.</summary>
public sealed class WindowCanvasGroup : WindowPart
{
    /// <summary>Makes the group opaque when the window opens.</summary>
    public bool showOnOpened = true;

    /// <summary>Makes the group invisible when the window closes.</summary>
    public bool hideOnClosed = true;

    /// <summary>The group takes clicks only while the window is open.</summary>
    public bool controlInteractableState = true;

    public override void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity)
    {
        base.OnPostEntityCreation(contexts, objectEntity);
        Follow(objectEntity.Entity.isOpened);
    }

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void Follow(bool isOpen)
    {
        var group = Owner.Require<CanvasGroup>();
        if (controlInteractableState)
            group.SetTakesInput(isOpen);
        if (isOpen ? showOnOpened : hideOnClosed)
            group.Alpha = isOpen ? 1f : 0f;
    }
}
