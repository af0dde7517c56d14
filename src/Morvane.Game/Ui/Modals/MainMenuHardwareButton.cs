namespace Morvane;

/// <summary>Answers the back key in the bare menu by asking whether to quit.</summary>
public sealed class MainMenuHardwareButton : HardwareButton
{
    [Inject]
    private ModalService _modals = null!;

    [Inject]
    private LocalizationService _localization = null!;

    [Inject]
    private Contexts _contexts = null!;

    private bool IsMenuInFront =>
        _contexts.IsMenuStaying && _contexts.ui.currentWindowEntity is null && !_modals.IsShowing;

    // Otherwise the press is left for the back button of whatever is in front.
    protected override void OnLateFrame()
    {
        if (IsMenuInFront)
            base.OnLateFrame();
    }

    public override void Clicked() =>
        _modals.ShowModal(
            new ModalWindowParams()
                .SetHeader(_localization.GetLocalizedText("quit_header", "QUIT?"))
                .SetContent(_localization.GetLocalizedText("quit_question", "DO YOU WANT TO QUIT GAME?"))
                .SetButtons(
                    new ButtonSetUp(_localization.GetLocalizedText("no", "NO"), IsBackButton: true),
                    new ButtonSetUp(_localization.GetLocalizedText("yes", "YES"), Runtime.Application.Quit)
                )
        );
}
