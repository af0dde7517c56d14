/*
 * Fills the texts of the two popup kinds and ties their buttons to the callbacks in the data.
 * Wiring happens once in OnCreated, while InitData runs at each opening, so the same layout object
 * serves one popup after another.
 */
namespace Morvane;

public sealed class PopupGeneralInfoUI : PopupUI<PopupGeneralInfoData>
{
    public Button okButton = null!;
    public Label okButtonText = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lambda is evaluated at the click, so it finds the callback of the popup then shown.
        CloseOn(okButton, data => data.closeCallback);
    }

    protected override void InitData(PopupGeneralInfoData data)
    {
        okButtonText.Text = data.buttonText;
        titleText.Text = data.title;
        mainText.Text = data.content;
    }
}

public sealed class PopupPromptUI : PopupUI<PopupPromptData>
{
    public Button acceptButton = null!;
    public Button cancelButton = null!;

    /// <summary>Covers the screen behind the prompt, and cancels it.</summary>
    public Button backgroundButton = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        CloseOn(acceptButton, data => data.acceptCallback);
        CloseOn(cancelButton, data => data.cancelCallback);
        CloseOn(backgroundButton, data => data.cancelCallback);
    }

    protected override void InitData(PopupPromptData data)
    {
        // The caption is searched for below the button, even on inactive objects; a button without
        // a label is left as it is.
        acceptButton.Owner.FindInChildren<Label>(includeInactive: true)?.Text = data.buttonText;
        titleText.Text = data.title;
        mainText.Text = data.content;
    }
}
