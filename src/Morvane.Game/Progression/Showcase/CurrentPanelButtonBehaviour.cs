namespace Morvane;

/// <summary>Marks a button of the bottom bar while its panel is the current one.</summary>
public sealed class CurrentPanelButtonBehaviour : SceneBehaviour, IAnyCurrentPanelListener
{
    /// <summary>The panel that the button stands for.</summary>
    public SmartReference value = null!;

    /// <summary>The button's picture.</summary>
    public Image? image;

    /// <summary>Its sprites while the panel is current and while it is not.</summary>
    public Sprite? activeImage,
        inactiveImage;

    /// <summary>The button's caption.</summary>
    public Label? text;

    /// <summary>Its colours while the panel is current and while it is not.</summary>
    public Color activeColor = Color.White,
        inactiveColor = Color.White;

    [Inject]
    public void Init(Contexts contexts) =>
        contexts.Listen(this).ToUi(listener => listener.AddAnyCurrentPanelListener(this));

    public void OnAnyCurrentPanel(UiEntity entity)
    {
        if (!entity.hasSmartReference)
            return;

        var isCurrent = entity.smartReference.value == value;
        image?.Sprite = isCurrent ? activeImage : inactiveImage;
        text?.Color = isCurrent ? activeColor : inactiveColor;
    }
}
