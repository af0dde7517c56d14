namespace Morvane;

/// <summary>How the menu's panels are laid out and move, and the names of the well-known screens.</summary>
public sealed class UiConfig : DataAsset
{
    /// <summary>Height of a menu panel, in canvas units.</summary>
    public float panelBaseHeight = 1920f;

    /// <summary>Width of a menu panel, in canvas units.</summary>
    public float panelBaseWidth = 1080f;

    /// <summary>Empty space on each side of a panel in the row.</summary>
    public float panelMargin = 300f;

    public GameStateUiCanvasReferences gameStateCanvases = new();
    public PanelReferences panels = new();
    public WindowReferences windows = new();

    /// <summary>A panel with less than this share on screen counts as out of sight.</summary>
    public float panelCameraCullingTreshold = 0.05f;

    /// <summary>The colour for error texts. Unused.</summary>
    public Color errorTextColor = new(1f, 0f, 0f, 1f);

    /// <summary>The share of its speed that a coasting row loses per frame.</summary>
    public float deceleration = 0.2f;

    /// <summary>Panels moved per pixel of drag, on a screen of the base width.</summary>
    public float dragScale = -0.005f;

    /// <summary>Pixels of travel before a drag counts.</summary>
    public float dragThreshold = 20f;

    /// <summary>How quickly panels, their cameras and the bar's highlight catch up, per second.</summary>
    public float panelScrollLerpSpeed = 0.1f;

    /// <summary>The number of panels in the row.</summary>
    public int panelCount = 3;

    /// <summary>How far the row may be dragged past its ends, in panels.</summary>
    public float panelOvershootPercentage = 0.33f;

    /// <summary>The swipe, in panels, beyond which a release moves on to the next panel.</summary>
    public float panelSwipeOffset = 0.33f;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(panelCount);
        report.RequirePositive(panelScrollLerpSpeed);
        report.RequireInRange(panelCameraCullingTreshold, 0f, 1f);
        report.RequireInRange(deceleration, 0f, 1f);
    }
}

/// <summary>One canvas for each game state. Unused.</summary>
public sealed class GameStateUiCanvasReferences
{
    public SmartReference? titleScreenRef;
    public SmartReference? mainMenuRef;
    public SmartReference? gameplayRef;
    public SmartReference? gameOverRef;

    public bool IsGameStateUiCanvasReference(SmartReference reference) =>
        reference == titleScreenRef
        || reference == mainMenuRef
        || reference == gameplayRef
        || reference == gameOverRef;
}

public sealed class PanelReferences
{
    /// <summary>The panel that is shown on entering the menu.</summary>
    public SmartReference defaultPanel = null!;

    public SmartReference? leftPanel;
    public SmartReference? mainPanel;
    public SmartReference? rightPanel;
}

public sealed class WindowReferences
{
    public SmartReference? fullScreenWindowCloseButtonRef;
    public SmartReference? pauseWindow;

    /// <summary>The road of account-level rewards.</summary>
    public SmartReference rewardsWindow = null!;

    /// <summary>The window that offers one reward.</summary>
    public SmartReference claimRewardsWindow = null!;
}
