namespace Morvane.Engine;

/// <summary>Gives samples back a fixed number of pushes later.</summary>
internal sealed class DelayLine(int length)
{
    private readonly float[] _samples = new float[length];
    private int _next;

    public float Oldest => _samples[_next];

    public void Push(float sample)
    {
        _samples[_next] = sample;
        if (++_next == _samples.Length)
            _next = 0;
    }
}
