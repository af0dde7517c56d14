namespace Morvane.Engine;

/// <summary>Produces one waveform, sample by sample.</summary>
internal struct Oscillator(Waveform wave, float phase, Random random)
{
    private const float PulseWidth = 0.22f;

    // A double, so that a tone of whole cycles meets itself where its loop closes.
    private double _phase = phase;
    private float _held = random.NextSigned();

    /// <param name="step">Cycles per sample.</param>
    /// <param name="offset">Phase modulation, in cycles.</param>
    public float Next(float step, float offset)
    {
        _phase += step;
        if (_phase >= 1)
        {
            _phase %= 1;
            _held = random.NextSigned();
        }

        var at = Wrap((float)_phase + offset);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * at),
            Waveform.Triangle => 4f * MathF.Abs(at - 0.5f) - 1f,
            Waveform.Saw => Saw(at, step),
            Waveform.Square => Saw(at, step) - Saw(Wrap(at + 0.5f), step),
            Waveform.Pulse => Saw(at, step) - Saw(Wrap(at + PulseWidth), step),
            Waveform.Grit => _held,
            _ => random.NextSigned(),
        };
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    // The jump is rounded over a sample each side, or high notes would alias into a whine.
    private static float Saw(float at, float step)
    {
        var ramp = 2f * at - 1f;
        if (at < step)
            return ramp + Square(1f - at / step);
        return at > 1f - step ? ramp - Square(1f + (at - 1f) / step) : ramp;
    }

    private static float Square(float value) => value * value;
}

internal static class SignedRandom
{
    /// <summary>A uniform value from -1 to 1.</summary>
    public static float NextSigned(this Random random) => random.NextSingle() * 2f - 1f;
}
