namespace Morvane.Automation;

/// <summary>
/// Does what a tutorial asks, by what a player would see: clicks through the hole in its overlay, taps the button
/// that its hand points at, drags when asked to steer and taps when asked to read. Between hints in the menu it
/// waits, so that it does not wander off and cancel the tutorial.
/// </summary>
internal sealed class TutorialFollower(GameDriver game)
{
    private const float ReadingSeconds = 1f;
    private const int DragMoves = 8;

    /// <summary>Low on the screen, where the joystick is in a round and no button is in the menu.</summary>
    private static readonly Vector2 NeutralSpot = new(0.5f, 0.35f);

    public bool IsWaitedFor =>
        Step switch
        {
            null => false,
            WaitForClickTutorialAction or WaitForTouchTutorialAction => true,
            _ => FindHole() is not null || FindPointedButton() is not null || !IsInRound,
        };

    private bool IsInRound => game.State is GameState.PreGameplay or GameState.Gameplay;

    private TutorialAction? Step =>
        game.Contexts.game is { hasCurrentTutorial: true, hasCurrentTutorialAction: true } context
            ? context.currentTutorialAction.value
            : null;

    public void Comply()
    {
        var step = Step;
        game.RunSeconds(ReadingSeconds);
        if (Step != step || step is null)
            return;

        var screen = game.Runtime.Canvases.ScreenSize;
        if (step is WaitForClickTutorialAction or WaitForTouchTutorialAction)
        {
            if (IsInRound && !game.Contexts.game.isPaused)
                Drag(NeutralSpot * screen);
            else
                game.ClickAt(NeutralSpot * screen);
        }
        else if (FindHole() is { } hole)
        {
            game.ClickAt(hole.WorldBounds.Center);
        }
        else if (FindPointedButton() is { } point)
        {
            game.ClickAt(point);
        }
    }

    private void Drag(Vector2 from)
    {
        var step = game.Runtime.Canvases.ScreenSize.X / 4f / DragMoves;
        game.Input.PressPointer(from);
        game.RunFrames();
        for (var move = 1; move <= DragMoves; move++)
        {
            game.Input.MovePointer(from + new Vector2(step * move, 0f));
            game.RunFrames();
        }

        game.Input.ReleasePointer(from + new Vector2(step * DragMoves, 0f));
        game.RunFrames();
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

    /// <summary>Where to click one of the buttons that the step waits for, when one can be reached.</summary>
    private Vector2? FindPointedButton()
    {
        IEnumerable<string> keys = Step switch
        {
            SingleButtonWaitTutorialAction single => [single.targetKey],
            WaitForOneOfButtonsClickedTutorialAction any => any.targetKeys,
            _ => [],
        };
        var onboarding = game.Get<OnboardingService>();
        return game.FindClickPoint(
            keys.Select(onboarding.GetTutorialTarget).OfType<TutorialTarget>().Select(target => target.Owner)
        );
    }
}
