/*
 * Steers a simulated pointer over the main menu and reads the result from the main camera's yaw
 * and the game state. One test follows a drag, a resting release and a flick over two visits to
 * the menu; the other presses the play button and lets go at varying distances. Pointer calls only
 * queue up input between frames, so the frames run after them decide what the game sees as one
 * movement.
 */
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The pointer on the main menu's screens, which turns the view around the car and presses buttons.</summary>
public sealed class MenuDragTests : IDisposable
{
    private readonly TestGame _game = new();

    private Vector2 Screen => _game.Host.Screen.Size;

    private float Yaw => _game.Get<CameraService>().MainCamera!.Transform.EulerAngles.Y;

    /// <summary>Degrees of turn for a pointer that moves this many pixels between two steps.</summary>
    private float TurnFor(float pixels) =>
        pixels / _game.Host.Screen.Dpi * _game.Get<CameraConfig>().rotateSpeed;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_sideways_drag_turns_the_view_stops_under_a_resting_finger_and_runs_on_after_a_flick()
    {
        // Above the car, where no control is.
        var sky = Screen * new Vector2(0.3f, 0.7f);
        // Eight steps of a fortieth of the width carry the pointer from 0.3 to 0.5 of the screen.
        var step = new Vector2(Screen.X / 40f, 0f);

        for (var visit = 0; visit < 2; visit++)
        {
            var start = Yaw;
            _game.Input.PressPointer(sky);
            _game.RunFrames();
            for (var i = 1; i <= 8; i++)
            {
                _game.Input.MovePointer(sky + step * i);
                _game.RunFrames();
            }

            var dragged = Scalar.DeltaAngle(start, Yaw);
            Assert.Equal(8 * TurnFor(step.X), dragged, 0.1f);

            // The pointer rests for five frames before it lets go, so the release must add no turn
            // of its own.
            _game.RunFrames(5);
            _game.Input.ReleasePointer(sky + step * 8);
            _game.RunSeconds(1f);
            Assert.Equal(dragged, Scalar.DeltaAngle(start, Yaw), 0.01f);

            // Let go while moving, back the other way.
            _game.Input.PressPointer(sky + step * 8);
            _game.RunFrames();
            // Move and release come with no frame between them, so the pointer is still in motion
            // when it lets go.
            _game.Input.MovePointer(sky + step * 7);
            _game.Input.ReleasePointer(sky + step * 7);
            _game.RunFrames();
            var flicked = Scalar.DeltaAngle(start, Yaw);
            // One step back leaves seven of the eight steps' turn.
            Assert.Equal(dragged - TurnFor(step.X), flicked, 0.1f);

            // After the flick the view must coast by more than two further steps' worth, and then
            // stand still for the last second.
            _game.RunSeconds(3f);
            var rest = Scalar.DeltaAngle(start, Yaw);
            Assert.True(
                rest < flicked - 2f * TurnFor(step.X),
                $"the turn ran on only to {rest}° from {flicked}°"
            );
            _game.RunSeconds(1f);
            Assert.Equal(rest, Scalar.DeltaAngle(start, Yaw), 0.01f);

            // A round in between loads the menu's scene and its pivot anew.
            _game.StartRound();
            _game.EndRound();
            _game.ReturnToMenu();
        }
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.01f, true)]
    [InlineData(0.1f, false)]
    public void A_press_on_play_starts_a_round_unless_it_slid_sideways_into_a_drag(float slide, bool starts)
    {
        var play = _game.FindClickPoint(_game.FindObjects("Home/Play"))!.Value;
        var release = play + new Vector2(slide * Screen.X, 0f);
        var start = Yaw;

        _game.Input.PressPointer(play);
        _game.RunFrames();
        _game.Input.MovePointer(release);
        _game.RunFrames();
        // A slide of 0.01 of the width must not turn the view at all, while 0.1 must turn it by
        // the whole slide, with nothing lost at the start.
        Assert.Equal(starts ? 0f : TurnFor(slide * Screen.X), Scalar.DeltaAngle(start, Yaw), 0.1f);

        _game.Input.ReleasePointer(release);
        _game.RunFrames(5);
        // A started round may still be in transition with the state unchanged, so either sign
        // counts as a start.
        Assert.Equal(starts, _game.State != GameState.MainMenu || _game.IsInTransition);
    }
}
