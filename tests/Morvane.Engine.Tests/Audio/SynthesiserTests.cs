/*
 * Tests how written patterns become notes and how notes become samples. TrackOf makes a track with
 * the single pattern "riff" and an order that plays it; the tests parse such tracks into a
 * notation, validate them as part of a clip, or render them to PCM.
 */
namespace Morvane.Engine.Tests;

public sealed class SynthesiserTests
{
    [Fact]
    public void Notes_chords_holds_and_repeats_are_placed_in_their_bars()
    {
        // The leading "." in the order is an empty bar, so the riff starts at 1. Pitches count
        // semitones from A4, lowered by the 2 in "riff-2": C#5 is 4 - 2 = 2. The chord starts at
        // 1.75 and is held over the bar line by "-", so it lasts 0.25 + 0.5. With "*2" the two
        // bars come twice, which makes 1 + 2 * 2 = 5.
        var notation = new Notation(TrackOf("A4 - . C#5+Bb3 | - o", ". riff-2*2"));

        Note[] once =
        [
            new(1, 0.5, -2, 1f),
            new(1.75, 0.75, 2, 1f),
            new(1.75, 0.75, -13, 1f),
            new(2.5, 0.5, -2, 0.45f),
        ];
        Assert.Equal([.. once, .. once.Select(note => note with { Start = note.Start + 2 })], notation.Notes);
        Assert.Equal(5, notation.Bars);
    }

    [Theory]
    [InlineData("A4 H4", "riff", "'H4' is not a note")]
    [InlineData("x . x . x . x", "riff", "7 steps")]
    [InlineData("x", "rif", "'rif' in the order")]
    [InlineData("x | x", "riff", "have 1, 2 bars")]
    public void A_slip_in_a_piece_is_reported(string pattern, string order, string expected)
    {
        var report = new ContentReport();
        // The first track is sound and one bar long, so the last case differs from it in length.
        // Single also demands that one slip is not reported twice.
        new SoundClip { loop = true, tracks = [TrackOf("x", "riff"), TrackOf(pattern, order)] }.Validate(
            report
        );

        Assert.Contains(expected, Assert.Single(report.Problems));
    }

    [Fact]
    public async Task A_note_has_its_pitch_and_rings_across_the_seam_of_its_loop()
    {
        var clip = new SoundClip
        {
            loop = true,
            tempo = 120f,
            tracks = [TrackOf(". . . A5", "riff")],
        };
        var left = (await clip.RenderAsync()).Where((_, index) => index % 2 == 0).ToArray();

        Assert.Equal(2f, clip.Length);
        Assert.Equal(2 * SoundFormat.SampleRate, left.Length);
        // Joins the end of the loop to its start, 4410 samples in all. At 44100 Hz that is 0.1 s,
        // in which the 880 Hz of A5 rises through zero 88 times. A release cut off at the seam
        // would leave too few.
        short[] acrossSeam = [.. left[^2205..], .. left[..2205]];
        var cycles = acrossSeam.Zip(acrossSeam[1..]).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(cycles, 87, 89);
    }

    private static Track TrackOf(string pattern, string order) =>
        new()
        {
            instrument = new Instrument { tones = [new Tone { release = 0.3f }] },
            patterns = { ["riff"] = pattern },
            order = order,
        };
}
