namespace Morvane;

/// <summary>One button of a modal dialog.</summary>
/// <param name="CustomSprite">The background, in place of the usual blue or green.</param>
/// <param name="IsBackButton">The back key presses it, unless the dialog has a close button.</param>
/// <param name="Image">Shown instead of the text.</param>
public readonly record struct ButtonSetUp(
    string Text,
    Action? OnClick = null,
    Sprite? CustomSprite = null,
    bool CloseOnClick = true,
    bool Interactable = true,
    float TextSize = 15f,
    bool IsBackButton = false,
    Sprite? Image = null
)
{
    public static ButtonSetUp Default => new("OK");
}
