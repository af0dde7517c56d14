/*
 * Fades the top bar by two signals, the game state and the window stack. Both end in SetShown,
 * which remembers the last answer and starts a fade only when it changes.
 */
namespace Morvane;

/// <summary>Shows the top bar in the menu, unless the window on top hides it.</summary>
public sealed class TopBarVisibilityController : GameStateFollower, IAnyWindowStackListener
{
    private const float FadeSeconds = 0.5f;

    private MetaContext _meta = null!;
    /// <summary>
    /// Starts as true, so a first state of MainMenu causes no fade and another one fades the bar
    /// out.
    /// </summary>
    private bool _isShown = true;

    public override void Init(Contexts contexts)
    {
        // Must be set before listening, as OnAnyWindowStack reads it.
        _meta = contexts.meta;
        contexts.Listen(this).ToUi(listener => listener.AddAnyWindowStackListener(this));
        base.Init(contexts);
    }

    /// <summary>
    /// Only the last window in the list counts. An empty stack does not match the pattern, so the
    /// bar shows in the menu.
    /// </summary>
    public void OnAnyWindowStack(UiEntity entity, List<UiEntity> value) =>
        SetShown(_meta.CurrentState == GameState.MainMenu && value is not [.., { isNoTopBarWindow: true }]);

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void Follow(GameState state) => SetShown(state == GameState.MainMenu);

    private void SetShown(bool isShown)
    {
        if (_isShown == isShown)
            return;

        _isShown = isShown;
        Owner.Require<CanvasGroup>().Fade(isShown, FadeSeconds);
    }
}
