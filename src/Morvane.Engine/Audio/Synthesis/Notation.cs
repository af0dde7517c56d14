using System.Globalization;
using System.Text.RegularExpressions;

namespace Morvane.Engine;

/// <summary>A note, timed in bars, with its pitch in semitones from A4.</summary>
internal readonly record struct Note(double Start, double Length, int Pitch, float Strength);

/// <summary>
/// Reads a track's texts. A pattern is bars separated by <c>|</c>, each shared evenly among its steps:
/// a note (<c>F#3</c>, <c>Bb4</c>), a chord (<c>A3+C4+E4</c>), a drum hit (<c>x</c>, softly <c>o</c>),
/// a rest (<c>.</c>) or a hold (<c>-</c>). An order names patterns, or <c>.</c> for a silent bar;
/// <c>riff+5*2</c> plays "riff" five semitones up, twice.
/// </summary>
internal sealed partial class Notation
{
    private const float SoftHit = 0.45f;
    private const int FinestSteps = 96;
    private const string Scale = "C D EF G A B";
    private const int A4 = 4 * 12 + 9;

    private readonly List<Note> _notes = [];
    private int _firstSounding;

    /// <exception cref="FormatException">A text cannot be read; the message says where.</exception>
    public Notation(Track track)
    {
        foreach (var entry in Words(track.order))
        {
            var match = OrderEntry().Match(entry);
            var name = match.Groups["name"].Value;
            var pattern =
                (name == "." ? name : track.patterns.GetValueOrDefault(name))
                ?? throw new FormatException($"'{entry}' in the order names no pattern of its track");

            for (var times = Number(match.Groups["times"], 1); times > 0; times--)
                foreach (var bar in pattern.Split('|'))
                    ReadBar(bar, Number(match.Groups["shift"], 0));
        }
    }

    public IReadOnlyList<Note> Notes => _notes;

    public int Bars { get; private set; }

    private void ReadBar(string bar, int shift)
    {
        var steps = Words(bar);
        if (steps.Length == 0 || FinestSteps % steps.Length != 0)
            throw new FormatException($"the {steps.Length} steps of '{bar.Trim()}' do not divide a bar");

        var length = 1.0 / steps.Length;
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] == "-")
                Hold(length);
            else
                Strike(steps[i], Bars + i * length, length, shift);
        }
        Bars++;
    }

    private void Hold(double length)
    {
        for (var i = _firstSounding; i < _notes.Count; i++)
            _notes[i] = _notes[i] with { Length = _notes[i].Length + length };
    }

    private void Strike(string step, double start, double length, int shift)
    {
        _firstSounding = _notes.Count;
        if (step is "x" or "o")
            _notes.Add(new Note(start, length, shift, step == "x" ? 1f : SoftHit));
        else if (step != ".")
            _notes.AddRange(step.Split('+').Select(name => new Note(start, length, Pitch(name) + shift, 1f)));
    }

    private static int Pitch(string name)
    {
        if (!NoteName().IsMatch(name))
            throw new FormatException($"'{name}' is not a note such as C4, F#3 or Bb5");

        var accidental = name[1] switch
        {
            '#' => 1,
            'b' => -1,
            _ => 0,
        };
        return (name[^1] - '0') * 12 + Scale.IndexOf(name[0]) + accidental - A4;
    }

    private static string[] Words(string text) =>
        text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static int Number(Group group, int fallback) =>
        group.Success ? int.Parse(group.Value, CultureInfo.InvariantCulture) : fallback;

    [GeneratedRegex(@"^(?<name>\w+|\.)(?<shift>[+-][0-9]{1,2})?(\*(?<times>[0-9]{1,3}))?$")]
    private static partial Regex OrderEntry();

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
