/*
 * Drives the game by letting the player act again and again, while a handler on the game's
 * FrameEnded event follows state changes and the current round. PlayRound and PlayFor both run
 * through PlayUntil, which after each action also looks for broken numbers and for a state that
 * has lasted too long. The handler runs within those actions and shares the fields with them: it
 * opens a record on entering Gameplay, updates it frame by frame and queues it when the round is
 * left, which is what PlayRound waits for.
 */
namespace Morvane.Automation;

/// <summary>Lets a scripted player play, keeps the record of each round, and watches for a game gone wrong.</summary>
public sealed class PlaySession
{
    /// <summary>Nobody, however aimless, stays in one state for this many seconds by choice.</summary>
    private const double StuckAfter = 1200;

    private readonly GameDriver _game;
    private readonly IScriptedPlayer _player;
    /// <summary>
    /// Rounds that end during PlayUntil or PlayFor wait here too, so a later PlayRound returns the
    /// oldest of them without playing.
    /// </summary>
    private readonly Queue<RoundRecord> _finished = [];
    private RoundRecord? _round;
    private GameState _state;
    private double _stateSince;

    public PlaySession(GameDriver game, IScriptedPlayer player)
    {
        (_game, _player) = (game, player);
        game.FrameEnded += Watch;
    }

    /// <summary>Plays until a round has been played and left, and so paid for.</summary>
    /// <exception cref="TimeoutException">The player cannot get out of a state.</exception>
    public RoundRecord PlayRound()
    {
        PlayUntil(() => _finished.Count > 0);
        return _finished.Dequeue();
    }

    /// <summary>The condition is tested between the player's actions.</summary>
    /// <exception cref="TimeoutException">The player cannot get out of a state.</exception>
    public void PlayUntil(Func<bool> condition)
    {
        while (!condition())
        {
            _player.Act();
            ReportBrokenNumbers();
            // Measured in game seconds and only between actions, so a long wait inside one action
            // is noticed when that action returns.
            if (_game.Seconds - _stateSince > StuckAfter)
                throw new TimeoutException($"Stuck in {_state}. {DescribeScreen()}");
        }
    }

    public void PlayFor(float seconds)
    {
        // The end is fixed before the first action, and the last action may run past it.
        var end = _game.Seconds + seconds;
        PlayUntil(() => _game.Seconds >= end);
    }

    private void Watch()
    {
        if (_game.State != _state)
            Enter(_game.State);
        // Runs after Enter, so a new record already takes in the frame in which its round began.
        _round?.Follow(_game.Contexts.game);
    }

    private void Enter(GameState state)
    {
        (_state, _stateSince) = (state, _game.Seconds);
        // The record stays open through GameOver and is queued by the next change of state, when
        // the player leaves that screen.
        if (state == GameState.GameOver)
            return;

        if (_round is not null)
            _finished.Enqueue(_round);
        _round = null;
        // The var pattern matches whatever Get returns; it is there only to name the service.
        if (state == GameState.Gameplay && _game.Get<LevelService>() is var levels)
            _round = new RoundRecord(levels.CurrentZone, levels.CurrentLevel, Holdings.Of(_game));
    }

    private void ReportBrokenNumbers()
    {
        foreach (var entity in _game.Contexts.game.GetGroup(GameMatcher.Position))
        {
            // One sum serves for all the values, since a NaN or an infinity in any term leaves the
            // total non-finite.
            var sum =
                entity.position.value.LengthSquared()
                + (entity.hasVelocity ? entity.velocity.value.LengthSquared() : 0f)
                + (entity.hasRotation ? entity.rotation.value.LengthSquared() : 0f)
                + (entity.hasHealth ? entity.health.value : 0f);
            if (!float.IsFinite(sum))
                _game.Runtime.Log.Error(
                    $"The position, velocity, rotation or health of {entity} is not a number."
                );
        }

        foreach (var item in _game.Runtime.Canvases.Items)
        {
            if (
                !float.IsFinite(
                    item.Graphic.Transform.Position.LengthSquared() + item.Rect.Size.Length() + item.Alpha
                )
            )
                _game.Runtime.Log.Error(
                    $"The place, size or alpha of {item.Graphic.Owner.Path} is not a number."
                );
        }

        if (
            _game.Runtime.Rendering.MainCamera is { } camera
            && !float.IsFinite(camera.ViewMatrix.GetDeterminant())
        )
            _game.Runtime.Log.Error("The camera's pose is not a number.");
    }

    private string DescribeScreen()
    {
        var context = _game.Contexts.game;
        var tutorial = context.hasCurrentTutorial
            ? context.currentTutorialActionEntity?.currentTutorialAction.value
            : null;
        var texts = _game.Runtime.Canvases.VisibleLabels().Select(label => label.Text).Distinct();
        return $"Time scale {_game.Runtime.Time.TimeScale}; tutorial step {tutorial?.Owner.Path ?? "none"}; "
            + $"on screen: {string.Join(" | ", texts)}";
    }
}
