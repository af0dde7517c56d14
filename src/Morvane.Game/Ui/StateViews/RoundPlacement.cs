namespace Morvane;

/// <summary>
/// Sets how far below the top of the screen a top-anchored rectangle sits: one distance in a round and
/// another in the menu and over a round's result, as each of those screens keeps its own places free, and a
/// third while a framed window is on top, whose banner and close button lie where the others would be.
/// </summary>
public sealed class RoundPlacement : GameStateFollower, IAnyWindowStackListener
{
    /// <summary>From the screen's top, in canvas units, in the arena from its countdown to its result.</summary>
    public float inRound;

    /// <summary>From the screen's top, in canvas units, on every other screen.</summary>
    public float elsewhere;

    /// <summary>From the screen's top, in canvas units, while a framed window such as the settings is on top.</summary>
    public float besideFramedWindow;

    private GameState _state;
    private bool _isFramedWindowOnTop;

    public override void Init(Contexts contexts)
    {
        contexts.Listen(this).ToUi(listener => listener.AddAnyWindowStackListener(this));
        _isFramedWindowOnTop =
            contexts.ui.hasWindowStack && FramedWindow.IsOnTop(contexts.ui.windowStack.value);
        base.Init(contexts);
    }

    public override void Validate(ContentReport report)
    {
        report.RequireNotNegative(inRound);
        report.RequireNotNegative(elsewhere);
        report.RequireNotNegative(besideFramedWindow);
    }

    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value)
    {
        _isFramedWindowOnTop = FramedWindow.IsOnTop(value);
        Place();
    }

    protected override void Follow(GameState state)
    {
        _state = state;
        Place();
    }

    private void Place()
    {
        var rectangle = Owner.Rectangle();
        var distance =
            _isFramedWindowOnTop ? besideFramedWindow
            : _state is GameState.PreGameplay or GameState.Gameplay ? inRound
            : elsewhere;
        rectangle.AnchoredPosition = rectangle.AnchoredPosition with { Y = -distance };
    }
}
