namespace Morvane.Engine;

/// <summary>A sound or a piece of music, written as a recipe: layered tones, tracks of notes, or both.</summary>
public sealed class SoundClip : DataAsset
{
    private const int BeatsPerBar = 4;

    // Notes are let go a little early, so that two of one pitch are heard as two.
    private const double NoteGate = 0.92;

    private float? _length;
    private Task<short[]>? _rendering;

    /// <summary>Level of the loudest moment in decibels. It is lowered if the peaks would clip.</summary>
    public float loudness = -18f;

    /// <summary>Whether the end is made to run seamlessly into the start.</summary>
    public bool loop;

    /// <summary>Seconds that a loop of tones lasts. A loop of tracks lasts as long as its bars.</summary>
    public float loopLength;

    /// <summary>Semitones by which each playing may be off, so that repeats do not sound mechanical.</summary>
    public float variation;

    /// <summary>Share of the tones that is sent to the reverb.</summary>
    public float reverb;

    /// <summary>Seconds that the reverb rings.</summary>
    public float reverbTime = 0.8f;

    /// <summary>Layers that sound once, from the start.</summary>
    public List<Tone> tones = [];

    /// <summary>Beats per minute of the tracks, four to the bar.</summary>
    public float tempo = 120f;

    /// <summary>How late the off-beat eighths fall, as a share of an eighth; 0.33 is a full shuffle.</summary>
    public float swing;

    /// <summary>The parts of a piece. In a loop, all have the same number of bars.</summary>
    public List<Track> tracks = [];

    /// <summary>Seconds at pitch 1, known from the recipe alone.</summary>
    public float Length => _length ??= MeasureLength();

    internal double BeatSeconds => 60.0 / tempo;

    internal bool HasReverb => reverb > 0f || tracks.Exists(track => track.reverb > 0f);

    /// <summary>The clip as interleaved stereo. The first call starts rendering it on a worker thread.</summary>
    public Task<short[]> RenderAsync() => _rendering ??= Task.Run(() => Synthesiser.Render(this));

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(tempo);
        report.RequirePositive(reverbTime);
        report.Require(tones.Count + tracks.Count > 0, "a clip needs tones or tracks");
        report.Require(!loop || tracks.Count > 0 || loopLength > 0f, "a loop of tones needs a loopLength");
        foreach (var tone in tones)
        {
            tone.Validate(report);
            report.Require(tone.HeldFor(loopLength) > 0f, "a tone needs a length, or a decay to silence");
        }
        ValidateTracks(report);
    }

    internal double StartOf(Note note) => Swing(note.Start * BeatsPerBar) * BeatSeconds;

    internal float SecondsOf(Note note)
    {
        var end = Swing((note.Start + note.Length) * BeatsPerBar) * BeatSeconds;
        return (float)Math.Round((end - StartOf(note)) * NoteGate, 3);
    }

    private double Swing(double beats) => beats + swing * Math.Abs(beats - Math.Round(beats));

    private float MeasureLength()
    {
        if (loop)
            return tracks.Count > 0
                ? (float)(new Notation(tracks[0]).Bars * BeatsPerBar * BeatSeconds)
                : loopLength;

        var noteEnds =
            from track in tracks
            from note in new Notation(track).Notes
            from tone in track.instrument.tones
            select (float)StartOf(note) + tone.EndsAt(SecondsOf(note));
        var end = tones.Select(tone => tone.EndsAt(loopLength)).Concat(noteEnds).Max();

        // The second half of a reverb's tail is too faint to hear.
        return HasReverb ? end + reverbTime / 2f : end;
    }

    private void ValidateTracks(ContentReport report)
    {
        try
        {
            var parts = tracks.ConvertAll(track => new Notation(track));
            var bars = parts.ConvertAll(part => part.Bars);
            report.Require(
                tracks.TrueForAll(track => track.instrument != null),
                "a track needs an instrument"
            );
            report.Require(parts.TrueForAll(part => part.Notes.Count > 0), "a track needs a note");
            report.Require(
                !loop || bars.Distinct().Count() <= 1,
                $"the tracks of a loop must be equally long, but have {string.Join(", ", bars)} bars"
            );
        }
        catch (FormatException error)
        {
            report.Require(false, error.Message);
        }
    }
}
