namespace Morvane.Automation;

/// <summary>Tries to break the game: clicks, drags, scrolls, presses Escape and looks away, at any time.</summary>
public sealed class RandomPlayer : IScriptedPlayer
{
    private const float LongestGestureSeconds = 1f;
    private const int MostDragMoves = 6;
    private const int MostBurstClicks = 4;
    private const float MostWheelNotches = 10f;

    /// <summary>The pointer also strays this far beyond the screen, as a share of its size.</summary>
    private const float Overshoot = 0.1f;

    private readonly GameDriver _game;
    private readonly RandomSource _random;
    private readonly (int Weight, Action Perform)[] _gestures;

    public RandomPlayer(GameDriver game, int seed)
    {
        (_game, _random) = (game, new RandomSource(seed));
        _gestures =
        [
            (12, Drag),
            (6, () => game.ClickAt(AnyPoint())),
            (3, () => game.ClickAt(AnyControl())),
            (1, ClickWithinOneFrame),
            (2, Wait),
            (1, () => game.Input.Scroll(AnyPoint(), _random.Range(-MostWheelNotches, MostWheelNotches))),
            (1, () => game.Input.PressKey(Key.Escape)),
            (1, LookAway),
        ];
    }

    public void Act()
    {
        var roll = _random.Range(0, _gestures.Sum(gesture => gesture.Weight));
        _gestures.First(gesture => (roll -= gesture.Weight) < 0).Perform();
        _game.RunFrames();

        // Whoever confirms the quit dialog starts the game again.
        if (_game.Runtime.Application.IsQuitRequested)
            _game.Restart();
    }

    private void Drag()
    {
        _game.Input.PressPointer(AnyPoint());
        for (var moves = _random.Range(0, MostDragMoves); moves > 0; moves--)
        {
            _game.Input.MovePointer(AnyPoint());
            Wait();
        }

        _game.Input.ReleasePointer(AnyPoint());
    }

    private void ClickWithinOneFrame()
    {
        for (var clicks = _random.Range(2, MostBurstClicks + 1); clicks > 0; clicks--)
        {
            var point = AnyControl();
            _game.Input.PressPointer(point);
            _game.Input.ReleasePointer(point);
        }
    }

    /// <summary>Loses the focus with the button held, half of the time by minimising.</summary>
    private void LookAway()
    {
        var application = _game.Runtime.Application;
        _game.Input.PressPointer(AnyPoint());
        _game.RunFrames();
        application.NotifyFocus(false);
        application.NotifyPause(_random.Value() < 0.5f);
        Wait();
        application.NotifyPause(false);
        application.NotifyFocus(true);
        _game.Input.ReleasePointer(AnyPoint());
    }

    private void Wait() => _game.RunSeconds(_random.Range(0f, LongestGestureSeconds));

    private Vector2 AnyPoint() =>
        new Vector2(_random.Range(-Overshoot, 1f + Overshoot), _random.Range(-Overshoot, 1f + Overshoot))
        * _game.Runtime.Canvases.ScreenSize;

    /// <summary>A point on something that takes the pointer, whether or not it is meant to be seen.</summary>
    private Vector2 AnyControl()
    {
        var canvases = _game.Runtime.Canvases;
        var points = canvases
            .Items.Where(item => item.Root.Space == CanvasSpace.Screen)
            .Select(item => canvases.FindClickPoint(item.Graphic.Owner))
            .OfType<Vector2>()
            .ToList();
        return points.Count > 0 ? points[_random.Range(0, points.Count)] : AnyPoint();
    }
}
