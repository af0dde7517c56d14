namespace Morvane.Engine;

/// <summary>Answers a click on any graphic at or below it.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public void RemoveClickListeners() => Clicked = null;

    /// <summary>Calls the listeners as a click would, whether or not the button is interactable.</summary>
    public void Click() => Clicked?.Invoke();

    private protected override void Activate() => Click();
}
