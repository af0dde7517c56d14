namespace Morvane.Engine;

/// <summary>Particles emitted at once, perhaps several times over.</summary>
[ShortForm(nameof(count), nameof(time), nameof(cycles), nameof(interval))]
public sealed class ParticleBurst : IValidated
{
    /// <summary>Particles per cycle.</summary>
    public int count = 1;

    /// <summary>Seconds from the start of play to the first cycle.</summary>
    public float time;

    /// <summary>How often the burst goes off.</summary>
    public int cycles = 1;

    /// <summary>Seconds between two cycles.</summary>
    public float interval = 0.05f;

    public void Validate(ContentReport report)
    {
        report.RequirePositive(count);
        report.RequirePositive(cycles);
    }

    /// <summary>How many cycles have gone off <paramref name="seconds"/> into play.</summary>
    internal int CyclesBy(float seconds) =>
        seconds < time ? 0
        : interval <= 0f ? cycles
        : Math.Min(cycles, (int)((seconds - time) / interval) + 1);
}
