/*
 * Binds one scene button to whichever ButtonSetUp it was last shown with. The constructor
 * subscribes to the click once, and each Show only replaces the set-up and the looks, so reuse
 * does not add handlers.
 */
namespace Morvane;

/// <summary>A button of the modal window, which is reused from dialog to dialog.</summary>
internal sealed class ButtonInstance
{
    private readonly Action _closeWindow;
    private ButtonSetUp _setUp;

    public ButtonInstance(SceneObject sceneObject, Action closeWindow)
    {
        SceneObject = sceneObject;
        _closeWindow = closeWindow;
        sceneObject.Require<Button>().Clicked += OnClick;
    }

    public SceneObject SceneObject { get; }

    public void Show(ButtonSetUp setUp, Sprite background, bool answersBackKey)
    {
        _setUp = setUp;
        SceneObject.Require<Button>().Interactable = setUp.Interactable;
        SceneObject.Require<Image>().Sprite = background;
        SceneObject.Require<HardwareButton>().Enabled = answersBackKey;

        // The icon is a child that must be named "Image", apart from the background Image on the
        // button itself. Icon and label are enabled in turn, never together.
        var image = SceneObject.Transform.FindChild("Image")!.Owner.Require<Image>();
        image.Enabled = setUp.Image is not null;
        image.Sprite = setUp.Image;

        var label = SceneObject.FindInChildren<Label>()!;
        label.Enabled = setUp.Image is null;
        label.Text = setUp.Text;
        label.FontSize = setUp.TextSize;
    }

    private void OnClick()
    {
        // Closing may hand this button to the dialog below.
        var clicked = _setUp;
        // The window closes before the callback runs, so a dialog that the callback opens comes
        // after the close.
        if (clicked.CloseOnClick)
            _closeWindow();
        clicked.OnClick?.Invoke();
    }
}
