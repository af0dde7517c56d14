/*
 * Checks rotations, look directions, keyed curves and damping against known results, within small
 * tolerances for floating-point error.
 */
namespace Morvane.Engine.Tests;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 90, 0, 0, 90, 0)]
    [InlineData(-30, -45, 10, 330, 315, 10)]
    [InlineData(55, 200, -120, 55, 200, 240)]
    [InlineData(90, 40, 0, 90, 40, 0)]
    public void Euler_angles_read_back_within_a_full_circle(
        float x,
        float y,
        float z,
        float readX,
        float readY,
        float readZ
    )
    {
        // Negative angles come back with 360 added, so -30 reads as 330 and -120 as 240.
        var read = Rotations.Euler(x, y, z).EulerAngles;

        Assert.InRange(Vector3.Distance(read, new Vector3(readX, readY, readZ)), 0f, 0.01f);
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(-2, 3, -1)]
    [InlineData(0, 1, 0)]
    [InlineData(0, 0, -1)]
    public void Looking_along_a_direction_turns_forward_into_it(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized;

        Assert.True(Rotations.Look(direction).Rotate(Vectors.Forward).IsNear(direction));
        Assert.True(Rotations.Between(Vectors.Forward, direction).Rotate(Vectors.Forward).IsNear(direction));
    }

    /// <summary>
    /// At 2.5 the curve is three quarters of the way from 2 down to 0, hence 0.5; times before 0 or
    /// after 3 take the nearest key's value.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(9f, 0f)]
    public void A_linear_curve_is_straight_between_keys_and_level_outside(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0f, 0f), (1f, 2f), (3f, 0f)).Evaluate(time), 1e-5f);

    [Fact]
    public void Damping_arrives_without_overshooting_or_passing_its_speed_limit()
    {
        var (position, velocity) = (0f, 0f);
        for (var i = 0; i < 500; i++)
        {
            var next = Smoothing.Damp(position, 10f, ref velocity, 0.3f, 0.02f, maxSpeed: 4f);
            // One step may cover at most 4 * 0.02 = 0.08, and the lower bound forbids moving back.
            Assert.InRange(next, position - 1e-5f, MathF.Min(10f, position + 4f * 0.02f + 1e-3f));
            position = next;
        }

        Assert.Equal(10f, position, 1e-3f);
    }
}
