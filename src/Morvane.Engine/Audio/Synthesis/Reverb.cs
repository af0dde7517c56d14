namespace Morvane.Engine;

/// <summary>The room as one ear hears it: damped echoes side by side, then smeared.</summary>
internal sealed class Reverb
{
    private const float InputGain = 0.12f;
    private const float Brightness = 0.55f;
    private const float Diffusion = 0.6f;
    private const float RumbleCutoff = 220f;

    // Lengths in samples. They are primes, so that no two echoes keep coinciding.
    private static readonly int[] EchoLengths = [1091, 1213, 1327, 1459, 1583, 1721];
    private static readonly int[] SmearLengths = [233, 379, 547];

    private readonly DelayLine[] _echoes;
    private readonly DelayLine[] _smears;
    private readonly float[] _feedback;
    private readonly float[] _damped = new float[EchoLengths.Length];
    private ResonantFilter _rumble;

    /// <param name="seconds">Time to die away by 60 dB.</param>
    /// <param name="offset">Samples added to every delay; two ears with different offsets sound wide.</param>
    public Reverb(float seconds, int offset)
    {
        _echoes = [.. EchoLengths.Select(length => new DelayLine(length + offset))];
        _smears = [.. SmearLengths.Select(length => new DelayLine(length + offset))];
        _feedback = [.. EchoLengths.Select(n => MathF.Pow(0.001f, n / (seconds * SoundFormat.SampleRate)))];
        _rumble.Tune(RumbleCutoff, 0.7f);
    }

    public float Process(float input)
    {
        input = _rumble.Process(input, ToneFilter.HighPass) * InputGain;
        var output = 0f;
        for (var i = 0; i < _echoes.Length; i++)
        {
            var echo = _echoes[i].Oldest;
            _damped[i] += (echo - _damped[i]) * Brightness;
            _echoes[i].Push(input + _damped[i] * _feedback[i]);
            output += echo;
        }

        foreach (var smear in _smears)
        {
            var delayed = smear.Oldest;
            var fed = output + delayed * Diffusion;
            smear.Push(fed);
            output = delayed - fed * Diffusion;
        }
        return output;
    }
}
