namespace Morvane.Automation;

/// <summary>Does what a tutorial asks: clicks through the hole in its overlay, or anywhere when it has none.</summary>
internal sealed class TutorialFollower(GameDriver game)
{
    private const float ReadingSeconds = 1f;

    /// <summary>Low on the screen, where the joystick is in a round and no button is in the menu.</summary>
    private static readonly Vector2 NeutralSpot = new(0.5f, 0.35f);

    public bool IsWaitedFor =>
        Step switch
        {
            null => false,
            _ => FindHole() is not null || game.State == GameState.PreGameplay,
        };

    private TutorialAction? Step =>
        game.Contexts.game is { hasCurrentTutorial: true, hasCurrentTutorialAction: true } context
            ? context.currentTutorialAction.value
            : null;

    public void Comply()
    {
        var step = Step;
        game.RunSeconds(ReadingSeconds);
        if (Step == step)
            game.ClickAt(FindHole()?.WorldBounds.Center ?? NeutralSpot * game.Runtime.Canvases.ScreenSize);
    }

    private RectangleTransform? FindHole()
    {
        foreach (var item in game.Runtime.Canvases.Items)
        {
            if (item is { Alpha: > 0f, Graphic: CutOut { FitTarget: { } target } })
                return target;
        }

        return null;
    }
}
