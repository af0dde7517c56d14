using System.Diagnostics;

namespace Morvane.Engine;

/// <summary>Keeps what a recurring piece of work cost the last time. For tools: play must not depend on it.</summary>
public sealed class CostMeter
{
    public double Milliseconds { get; private set; }

    /// <summary>Bytes that the measuring thread allocated.</summary>
    public long Bytes { get; private set; }

    /// <summary>Measures until the result is disposed.</summary>
    public Scope Measure() => new(this);

    public readonly struct Scope(CostMeter meter) : IDisposable
    {
        private readonly long _startBytes = GC.GetAllocatedBytesForCurrentThread();
        private readonly long _start = Stopwatch.GetTimestamp();

        public void Dispose()
        {
            meter.Milliseconds = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
            meter.Bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        }
    }
}
