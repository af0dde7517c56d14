/*
 * Filters one sample at a time, carrying two state values between calls. Tune must come before
 * Process, since an untuned filter gives only silence; it may be repeated mid-sound because it
 * leaves that state alone.
 */
namespace Morvane.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
internal struct ResonantFilter
{
    private const float HighestCutoff = 0.45f * SoundFormat.SampleRate;

    private float _gain;
    private float _damping;
    private float _scale;
    private float _bandState;
    private float _lowState;

    public void Tune(float cutoff, float resonance)
    {
        // The tangent runs off to infinity at half the sample rate, so the cutoff is capped below
        // it.
        _gain = MathF.Tan(MathF.PI * MathF.Min(cutoff, HighestCutoff) / SoundFormat.SampleRate);
        _damping = 1f / resonance;
        _scale = 1f / (1f + _gain * (_gain + _damping));
    }

    public float Process(float input, ToneFilter kind)
    {
        var high = (input - (_damping + _gain) * _bandState - _lowState) * _scale;
        var band = _gain * high + _bandState;
        var low = _gain * band + _lowState;
        _bandState = _gain * high + band;
        _lowState = _gain * band + low;
        // The band peaks at the resonance, 1 / _damping, so the product brings that peak back to
        // 1.
        return kind switch
        {
            ToneFilter.LowPass => low,
            ToneFilter.HighPass => high,
            _ => band * _damping,
        };
    }
}
