namespace Morvane;

/// <summary>Lets the back key press its object's button. One press goes to one button only.</summary>
public class HardwareButton : SceneBehaviour
{
    private static bool _pressed;

    /// <summary>The key that is watched.</summary>
    [Authored]
    private Key _buttonKeycode = Key.Escape;

    private Button? _button;
    private Window? _window;

    static HardwareButton() => GameStatics.OnReset(() => (IsActive, _pressed) = (true, false));

    /// <summary>The one switch for all back-key handling.</summary>
    public static bool IsActive { get; set; } = true;

    public virtual void Clicked()
    {
        if (_button is not { IsRunning: true, Interactable: true })
            return;

        // The opening holds off pointer clicks meant for what was on screen before; the back key is never meant
        // for that, so it ends the opening and goes back.
        _window?.Owner.Find<WindowAnimation>()?.FinishOpening();
        if (!_button.IsInteractable)
            return;

        _button.Click();
        Owner.Find<ButtonWrapper>()?.ForceSubmit();
    }

    protected override void OnCreated()
    {
        _window = Owner.FindInParents<Window>();
        _button = Owner.Find<Button>();
        _pressed = false;
    }

    protected override void OnFrame() => _pressed = IsActive && Runtime.Input.WasKeyPressed(_buttonKeycode);

    protected override void OnLateFrame()
    {
        // A window under another one is out of the player's sight, and so are its buttons.
        if (!_pressed || _window is { IsCurrent: false })
            return;

        _pressed = false;
        Clicked();
    }
}

/// <summary>The back button of a modal dialogue.</summary>
public sealed class ModalHardwareButton : HardwareButton;
