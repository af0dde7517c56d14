/*
 * Stands still until Advance is called, and works out Now from Origin and Seconds, so the date and
 * the seconds move together.
 */
namespace Morvane.Engine;

public sealed class SteppedClock : IClock
{
    /// <summary>The date and time at second 0.</summary>
    public DateTime Origin { get; set; } = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public double Seconds { get; private set; }

    public DateTime Now => Origin.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
