namespace Morvane.Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>A narrow square: thin and reedy.</summary>
    Pulse,
    Noise,

    /// <summary>Noise that takes a new value once per cycle: gravel when low, sizzle when high.</summary>
    Grit,
}

public enum ToneFilter
{
    None,
    LowPass,
    HighPass,
    BandPass,

    /// <summary>Resonances that imitate a mouth: a cutoff of 350 Hz says "oo", 800 Hz "ah".</summary>
    Vowel,
}

/// <summary>One layer of a synthesised sound: an oscillator, a filter and an envelope. Times are seconds.</summary>
public sealed class Tone
{
    public Waveform wave;

    /// <summary>Strength beside the other layers.</summary>
    public float volume = 1f;

    /// <summary>Pitch in Hz. In an instrument this is the pitch of the note A4.</summary>
    public float frequency = 440f;

    /// <summary>Pitch in Hz at the start; 0 holds the pitch steady.</summary>
    public float from;

    /// <summary>Time the pitch takes to settle.</summary>
    public float slide = 0.1f;

    /// <summary>Silence before the tone.</summary>
    public float start;

    /// <summary>Time to full strength.</summary>
    public float attack = 0.002f;

    /// <summary>Time to die down to <see cref="sustain"/>; 0 stays at full strength.</summary>
    public float decay;

    /// <summary>Share of the strength left after the decay.</summary>
    public float sustain;

    /// <summary>How long the tone is held; 0 means until it has died away, or else as long as the note.</summary>
    public float length;

    /// <summary>Time to fade once it is let go.</summary>
    public float release = 0.02f;

    /// <summary>Pitch wobble in semitones.</summary>
    public float vibrato;

    /// <summary>Pitch wobbles per second.</summary>
    public float vibratoRate = 5.5f;

    /// <summary>Random pitch jitter in semitones: roughness in a voice or a motor.</summary>
    public float rasp;

    /// <summary>Share of the strength that flutters.</summary>
    public float tremolo;

    /// <summary>Flutters per second.</summary>
    public float tremoloRate = 8f;

    /// <summary>Depth of frequency modulation, which follows the envelope: bells and metal.</summary>
    public float fm;

    /// <summary>The modulating pitch as a multiple of the tone's; whole numbers stay harmonic.</summary>
    public float fmRatio = 1f;

    /// <summary>Two more oscillators this many semitones above and below thicken the tone; 0 for none.</summary>
    public float detune;

    public ToneFilter filter;

    /// <summary>The filter's frequency in Hz.</summary>
    public float cutoff = 1000f;

    /// <summary>The filter's frequency at the start; 0 holds it steady.</summary>
    public float cutoffFrom;

    /// <summary>Time the filter takes to settle.</summary>
    public float sweep = 0.2f;

    /// <summary>How sharply the filter rings: 0.7 is flat, 10 whistles.</summary>
    public float resonance = 0.7f;

    /// <summary>Distortion after the filter: 0 is clean, 5 is harsh.</summary>
    public float drive;

    /// <summary>How many times the tone sounds.</summary>
    public int count = 1;

    /// <summary>Time from one repeat to the next.</summary>
    public float interval = 0.08f;

    /// <summary>Semitones by which each repeat is higher than the last.</summary>
    public float step;

    /// <summary>Strength of each repeat as a share of the last.</summary>
    public float fade = 1f;

    internal float HeldFor(float noteLength) =>
        length > 0f ? length
        : decay > 0f && sustain == 0f ? attack + decay
        : noteLength;

    internal float EndsAt(float noteLength) => start + (count - 1) * interval + HeldFor(noteLength) + release;

    internal void Validate(ContentReport report)
    {
        report.RequirePositive(frequency);
        report.RequirePositive(slide);
        report.RequirePositive(attack);
        report.RequirePositive(release);
        report.RequirePositive(cutoff);
        report.RequirePositive(sweep);
        report.RequirePositive(resonance);
        report.RequirePositive(count);
        report.Require(start >= 0f && interval >= 0f, "a tone cannot sound before its clip starts");
    }
}
