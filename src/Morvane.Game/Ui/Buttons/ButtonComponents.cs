namespace Morvane;

/// <summary>The UI object is a button.</summary>
[Ui]
public sealed class ButtonComponent : IComponent;

/// <summary>The button answers a click with its normal reactions.</summary>
[Ui]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class InteractableComponent : IComponent;

/// <summary>What a click does while the button is interactable.</summary>
[Ui]
public sealed class OnSubmitActionComponent : IComponent
{
    public BetterEvent value = null!;
}

/// <summary>What a click does while the button is not interactable.</summary>
[Ui]
public sealed class OnNonInteractableSubmitActionComponent : IComponent
{
    public BetterEvent value = null!;
}

/// <summary>Message: this button was clicked.</summary>
[Input]
[Cleanup(CleanupAction.DestroyEntity)]
public sealed class SubmitRequestComponent : IComponent
{
    public UiEntity value = null!;
}

/// <summary>The button that has the selection.</summary>
[Ui, Unique]
[Event(EventScope.Self)]
[Event(EventScope.Self, EventChange.Removed)]
public sealed class SelectedButtonComponent : IComponent;

/// <summary>The button submits itself when it is selected.</summary>
[Ui]
public sealed class AutoSubmitComponent : IComponent;

/// <summary>The button is the one to select by default.</summary>
[Ui]
public sealed class DefaultSelectionComponent : IComponent;
