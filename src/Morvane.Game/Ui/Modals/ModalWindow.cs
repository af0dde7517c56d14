/*
 * Fills one reusable window from a dialog's parameters and shows or hides it through its canvas
 * group. Open sets texts, images, buttons and the pause, then lays the window out; it may be
 * called again while the window is open, to replace what is shown. Close undoes the pause, turns
 * off back-key handlers, hides the window and raises Closed, on which ModalService pops its stack.
 * The close button, the background and the dialog's own buttons are all wired to Close.
 */
namespace Morvane;

/// <summary>The one window in which <see cref="ModalService"/> shows its dialogs.</summary>
public class ModalWindow : SceneBehaviour
{
    /// <summary>Raised whenever any modal window closes.</summary>
    public static readonly BetterEvent Closed = new();

    public readonly BetterEvent Opened = new();

    /// <summary>Its object also has a <see cref="Button"/> and a <see cref="HardwareButton"/>.</summary>
    public CanvasGroup closeButton = null!;

    public Image icon = null!;
    public Label headerText = null!;

    /// <summary>The row that holds the two images and the text beside them.</summary>
    public RectangleTransform imageLayout = null!;

    public Image image = null!;
    public Image rawImage = null!;
    public Label textRight = null!;
    public Label textBottom = null!;
    public SceneObject buttonsPanel = null!;

    /// <summary>Has an image, a button, a back-key handler, a label below it and a child named "Image".</summary>
    public Template buttonTemplate = null!;

    /// <summary>Covers the screen behind the dialog. A click on it always closes.</summary>
    public Button bgButton = null!;

    /// <summary>
    /// Grows to the largest number of buttons shown so far; SetButtons reuses the instances and
    /// hides the surplus.
    /// </summary>
    private readonly List<ButtonInstance> _buttons = [];

    [Inject]
    private Contexts _contexts = null!;

    [Inject]
    private ModalConfig _modalConfig = null!;

    [Inject]
    private Container _diContainer = null!;

    /// <summary>
    /// True while the game is paused on this window's account, so that Close leaves alone a pause
    /// that the window did not set.
    /// </summary>
    private bool _pauseOnOpen;

    public virtual void Open(ModalWindowParams dialog)
    {
        headerText.Text = dialog.Header ?? "";
        icon.Sprite = dialog.Icon;
        icon.Enabled = dialog.Icon is not null;
        Show(textBottom, dialog.ContentBottom);
        ShowImageArea(dialog);
        SetButtons(dialog.Buttons ?? [], dialog.CloseEnable);
        closeButton.SetActive(dialog.CloseEnable);
        closeButton.Owner.Require<HardwareButton>().Enabled = dialog.CloseEnable;
        // Only ever sets the pause, so a dialog without one, opened over a pausing dialog, keeps
        // the game paused. Closing it lifts the pause, and reopening the pausing dialog below sets
        // it again.
        if (dialog.Pause)
            _contexts.game.isPaused = _pauseOnOpen = true;

        Owner.Require<CanvasGroup>().SetActive(true);
        Opened.Invoke();
        // Laid out before the fitting, which measures against the label's rectangle. The text may
        // then take a different height, so the row is resized to it, rounded up, and laid out a
        // second time.
        Owner.Rectangle().RebuildLayout();
        if (dialog.FitContentRight is { } fit)
        {
            fit(textRight);
            SetImageAreaHeight(MathF.Ceiling(textRight.Layout.Size.Y));
            Owner.Rectangle().RebuildLayout();
        }
    }

    public virtual void Close()
    {
        if (_pauseOnOpen)
            _contexts.game.isPaused = _pauseOnOpen = false;

        // Inactive objects are included, so that no handler in the hidden window still answers the
        // back key. Open enables the close button's handler again if the dialog has one.
        foreach (var backKey in Owner.FindAllInChildren<HardwareButton>(includeInactive: true))
            backKey.Enabled = false;
        Owner.Require<CanvasGroup>().SetActive(false);
        // Raised last, because a listener may reopen this same window for the dialog below, and
        // hiding it afterwards would undo that.
        Closed.Invoke();
    }

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void OnCreated()
    {
        closeButton.Owner.Require<Button>().Clicked += Close;
        bgButton.Clicked += Close;
    }

    private static void Show(Label label, string? text)
    {
        label.Text = text ?? "";
        label.Owner.SetActive(label.Text.Length > 0);
    }

    private static void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Owner.SetActive(sprite is not null);
    }

    private void ShowImageArea(ModalWindowParams dialog)
    {
        Show(textRight, dialog.ContentRight);
        // A label still to be fitted is shown even while its text is empty, since the layout must
        // give it a size before the text is worded.
        textRight.Owner.SetActive(textRight.Owner.IsActive || dialog.FitContentRight is not null);
        Show(rawImage, dialog.RenderTexture);
        // The render texture wins where a dialog has both pictures, so the two images are never
        // shown together.
        Show(image, dialog.RenderTexture is null ? dialog.Image : null);
        rawImage.Rectangle.SizeDelta = dialog.RenderTextureSize;
        SetImageAreaHeight(dialog.ImageLayoutHeight);
        imageLayout.Owner.SetActive(
            textRight.Owner.IsActive || rawImage.Owner.IsActive || image.Owner.IsActive
        );
    }

    /// <summary>The text beside the image is as high as its row.</summary>
    private void SetImageAreaHeight(float height)
    {
        imageLayout.SizeDelta = new Vector2(0f, height);
        textRight.Rectangle.SizeDelta = textRight.Rectangle.SizeDelta with { Y = height };
    }

    private void SetButtons(ButtonSetUp[] buttons, bool closeEnable)
    {
        buttonsPanel.SetActive(buttons.Length > 0);
        while (_buttons.Count < buttons.Length)
            _buttons.Add(
                new ButtonInstance(
                    Runtime.Scenes.Instantiate(
                        buttonTemplate,
                        buttonsPanel.Transform,
                        container: _diContainer
                    ),
                    Close
                )
            );

        // With three instances made and two buttons wanted, indices 0 and 1 are shown and index 2
        // is hidden.
        foreach (var (index, instance) in _buttons.Index())
            instance.SceneObject.SetActive(index < buttons.Length);

        foreach (var (index, setUp) in buttons.Index())
        {
            // A lone button stays blue; of two, index 1 is green. A custom sprite overrides either
            // colour.
            var isMainAction = index > 0 && index == buttons.Length - 1;
            var background =
                setUp.CustomSprite ?? (isMainAction ? _modalConfig.buttonGreen : _modalConfig.buttonBlue);
            // The close button already answers the back key where there is one, so a back button
            // does so only in its absence.
            _buttons[index].Show(setUp, background, answersBackKey: setUp.IsBackButton && !closeEnable);
        }
    }
}
