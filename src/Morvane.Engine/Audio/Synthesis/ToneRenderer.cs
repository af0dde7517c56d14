/*
 * Renders layered tones by adding every repeat of every tone into one buffer, sized for the tone
 * that ends last. Each repeat gets its own renderer, with fresh oscillators and filters, but all
 * draw from one seeded Random, so changing the order of draws changes the sound. Within a repeat,
 * pitch and cutoff are retuned every few samples, while each sample passes from oscillators
 * through filter, distortion and tremolo to the envelope.
 */
namespace Morvane.Engine;

/// <summary>Turns one sounding of a <see cref="Tone"/> into mono samples.</summary>
internal sealed class ToneRenderer
{
    private const float SampleTime = 1f / SoundFormat.SampleRate;

    // Pitch and cutoff move slowly, and working them out is most of the cost of a sample.
    private const int SamplesPerTuning = 16;

    // Time constants after which a decay or a slide counts as finished: 1% is left.
    private const float Settling = 4.6f;
    private const float RaspSpeed = 0.08f;
    private const float RaspGain = 8f;
    private const float SecondFormantRatio = 2.1f;
    private const float ThirdFormant = 2600f;
    private const float FormantResonance = 5f;
    private const float LowestAudible = 20f;

    private readonly Tone _tone;
    private readonly float _pitchRatio;
    private readonly float _detuneRatio;
    private readonly Random _random;
    /// <summary>
    /// Oscillators and filters are mutable structs: made readonly, these fields would be copied on
    /// each call and their state would never advance.
    /// </summary>
    private Oscillator _main;
    private Oscillator _above;
    private Oscillator _below;
    private Oscillator _modulator;
    private ResonantFilter _filter;
    private ResonantFilter _secondFormant;
    private ResonantFilter _thirdFormant;
    private ResonantFilter _offsetFilter;
    /// <summary>
    /// Cycles per sample, held from one tuning to the next.
    /// </summary>
    private float _step;
    private float _jitter;

    private ToneRenderer(Tone tone, float semitones, Random random)
    {
        _tone = tone;
        _random = random;
        _pitchRatio = SoundFormat.SemitonesToRatio(semitones);
        _detuneRatio = SoundFormat.SemitonesToRatio(tone.detune);
        _main = new Oscillator(tone.wave, 0f, random);
        _above = new Oscillator(tone.wave, random.NextSingle(), random);
        _below = new Oscillator(tone.wave, random.NextSingle(), random);
        _modulator = new Oscillator(Waveform.Sine, 0f, random);
        // These two filters never sweep, so they are tuned once here; the others are tuned in
        // Tune.
        _thirdFormant.Tune(ThirdFormant, FormantResonance);
        _offsetFilter.Tune(LowestAudible, 0.7f);
    }

    /// <summary>Layers the tones into one note. The same arguments always give the same samples.</summary>
    public static float[] Render(IReadOnlyList<Tone> tones, float semitones, float noteLength)
    {
        // A tone starting at 0.1 s with 3 repeats 0.08 s apart, held for 0.2 s and released in
        // 0.02 s, ends at 0.1 + 0.16 + 0.2 + 0.02 = 0.48 s.
        var samples = new float[SoundFormat.ToFrames(tones.Max(tone => tone.EndsAt(noteLength)))];
        // Seeding from the length makes the result repeatable, but a note of another length gets
        // other noise.
        var random = new Random(samples.Length);
        foreach (var tone in tones)
        {
            for (var repeat = 0; repeat < tone.count; repeat++)
            {
                var first = SoundFormat.ToFrames(tone.start + repeat * tone.interval);
                new ToneRenderer(tone, semitones + repeat * tone.step, random).AddTo(
                    samples.AsSpan(first),
                    tone.HeldFor(noteLength),
                    tone.volume * MathF.Pow(tone.fade, repeat)
                );
            }
        }
        return samples;
    }

    private void AddTo(Span<float> samples, float held, float volume)
    {
        // Start and duration are converted to frames separately from the buffer's length, so
        // rounding could otherwise run past its end.
        var count = Math.Min(samples.Length, SoundFormat.ToFrames(held + _tone.release));
        for (var i = 0; i < count; i++)
        {
            var time = i * SampleTime;
            // True at the first sample too, so the step and filters are set before use.
            if (i % SamplesPerTuning == 0)
                Tune(time);

            var envelope = Envelope(time, held);
            var sample = Filter(Oscillate(envelope));
            if (_tone.drive > 0f)
                sample = Distort(sample);
            if (_tone.tremolo > 0f)
                sample *=
                    1f - _tone.tremolo * (0.5f - 0.5f * MathF.Cos(MathF.Tau * _tone.tremoloRate * time));
            // The envelope comes after filter and drive, so a fading tone keeps its distortion
            // instead of turning clean.
            samples[i] += sample * envelope * volume;
        }
    }

    private void Tune(float time)
    {
        // Smoothing turns white noise into a slow wander but shrinks its typical size from about
        // 0.58 to 0.12; RaspGain restores it to nearly 1, so rasp reads roughly as semitones.
        _jitter += (_random.NextSigned() - _jitter) * RaspSpeed;
        var wobble =
            _tone.vibrato * MathF.Sin(MathF.Tau * _tone.vibratoRate * time) + _tone.rasp * RaspGain * _jitter;
        var frequency = Settle(_tone.from, _tone.frequency, time / _tone.slide);
        _step = frequency * _pitchRatio * SoundFormat.SemitonesToRatio(wobble) * SampleTime;

        var cutoff = Settle(_tone.cutoffFrom, _tone.cutoff, time / _tone.sweep);
        var isVowel = _tone.filter == ToneFilter.Vowel;
        _filter.Tune(cutoff, isVowel ? FormantResonance : _tone.resonance);
        if (isVowel)
            _secondFormant.Tune(cutoff * SecondFormantRatio, FormantResonance);
    }

    /// <summary>
    /// Shrinks the interval to the target, not the difference in Hz, so slides sound even. From 880
    /// to 440 the 12 semitones left fall to about 1.2 at half progress and 0.12 at full.
    /// </summary>
    private static float Settle(float from, float to, float progress) =>
        from > 0f ? to * MathF.Pow(from / to, MathF.Exp(-Settling * progress)) : to;

    /// <summary>
    /// Rises in a line, then decays exponentially: with a sustain of 0.5, halfway through the decay
    /// gives about 0.55. The release multiplies whatever level is current, so letting go during
    /// attack or decay causes no jump.
    /// </summary>
    private float Envelope(float time, float held)
    {
        var level = MathF.Min(time / _tone.attack, 1f);
        if (_tone.decay > 0f && time > _tone.attack)
            level = float.Lerp(_tone.sustain, 1f, MathF.Exp(-Settling * (time - _tone.attack) / _tone.decay));
        return time > held ? level * MathF.Max(0f, 1f - (time - held) / _tone.release) : level;
    }

    private float Oscillate(float envelope)
    {
        // Dividing by tau turns a depth in radians into the cycles that Next expects: an fm of 2
        // swings the phase by up to 0.32 cycles.
        var offset =
            _tone.fm > 0f ? _modulator.Next(_step * _tone.fmRatio, 0f) * _tone.fm * envelope / MathF.Tau : 0f;
        var sample = _main.Next(_step, offset);
        if (_tone.detune == 0f)
            return sample;

        // One ratio multiplies and divides, keeping both sides equally far off in pitch. The
        // weights hold the power near that of a single oscillator: 0.49 + 2 * 0.2025 is about 0.9.
        var sides = _above.Next(_step * _detuneRatio, offset) + _below.Next(_step / _detuneRatio, offset);
        return 0.7f * sample + 0.45f * sides;
    }

    // Distorting a lopsided wave pushes it off centre, which would thump as the tone starts and ends.
    private float Distort(float sample) =>
        _offsetFilter.Process(MathF.Tanh(sample * (1f + _tone.drive)), ToneFilter.HighPass);

    /// <summary>
    /// A vowel sums three bands, two following the cutoff and one fixed: a cutoff of 800 Hz gives
    /// peaks at 800, 1680 and 2600 Hz.
    /// </summary>
    private float Filter(float sample) =>
        _tone.filter switch
        {
            ToneFilter.None => sample,
            ToneFilter.Vowel => 2f * _filter.Process(sample, ToneFilter.BandPass)
                + 1.6f * _secondFormant.Process(sample, ToneFilter.BandPass)
                + 0.8f * _thirdFormant.Process(sample, ToneFilter.BandPass),
            _ => _filter.Process(sample, _tone.filter),
        };
}
