/*
 * Gives the engine seconds since this clock's creation, unaffected by system time changes, and
 * local time.
 */
using System.Diagnostics;
using Morvane.Engine;

namespace Morvane.Desktop;

internal sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime Now => DateTime.Now;
}
