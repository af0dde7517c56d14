/*
 * Drives a Scroller by hand, with pointer positions and frame times passed in, so that no game has
 * to be booted and the results can be worked out.
 */
namespace Morvane.Tests;

public sealed class ScrollerTests
{
    private readonly Scroller _scroller = new(
        new(2, 0),
        deceleration: 0.2f,
        dragScale: 0.01f,
        dragThreshold: 20
    )
    {
        possibleOvershoot = 0.33f,
    };

    [Fact]
    public void A_released_drag_coasts_on_and_comes_to_rest()
    {
        _scroller.OnPointerDown(Vector2.Zero);
        _scroller.Update(new(20, 0), 0.1f);
        Assert.False(_scroller.IsDragging);
        _scroller.Update(new(40, 0), 0.1f);
        Assert.True(_scroller.IsDraggingHorizontally && !_scroller.IsDraggingVertically);

        _scroller.OnPointerUp(new(60, 0));
        Assert.True(_scroller.JustStoppedDragging);
        // The last 20 units of pointer travel scale to 20 * 0.01 = 0.2 in a 0.1 s frame, hence 0.2
        // / 0.1 = 2 per second.
        Assert.Equal(2f, _scroller.ReleasedVelocity.X, 0.001f);

        for (int frame = 0; frame < 40; frame++)
            _scroller.Update(Vector2.Zero, 0.1f);
        Assert.Equal(Vector2.Zero, _scroller.ReleasedVelocity);
        Assert.Equal(1.39f, _scroller.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(1000f, 2.33f)]
    [InlineData(-1000f, -0.33f)]
    public void A_drag_stops_at_the_overshoot_even_while_time_stands_still(float pointerX, float expected)
    {
        _scroller.OnPointerDown(Vector2.Zero);
        _scroller.Update(new(pointerX, 0), 0f);
        _scroller.StopDrag();
        _scroller.Update(Vector2.Zero, 0f);

        Assert.Equal(expected, _scroller.Position.X, 0.001f);
        // The vertical extent is 0, where a plain division would give NaN instead of 0.
        Assert.Equal(0f, _scroller.NormalizedPosition.Y);
    }
}
