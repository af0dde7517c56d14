/*
 * Builds a clip's samples in two shared buffers, a stereo mix and a mono reverb send. Render first
 * places the clip's own tones and then every note of its tracks, each synthesised in mono by
 * ToneRenderer and added to both buffers. The reverb runs only after that, because it reads the
 * finished send, and adds its result to the mix. Master comes last, since its gain depends on the
 * peak and loudness of the whole mix.
 */
namespace Morvane.Engine;

/// <summary>Renders a clip's recipe to samples. It shares no state, so it may run on any thread.</summary>
internal sealed class Synthesiser
{
    private const float HighestPeak = 0.89f;
    private const float EchoBeats = 0.75f;
    private const int EchoCount = 3;
    private const float EchoPan = 0.7f;
    private const float DuckBeats = 0.6f;
    private const float DuckOnsetBeats = 0.02f;
    private const int RightEarOffset = 38;
    private const float EndFadeSeconds = 0.01f;
    private const float LoudnessWindowSeconds = 0.2f;

    // Deep bass carries much energy and little loudness, so it is left out of the measure.
    private const float LoudnessCutoff = 120f;

    // Keeps a dying reverb out of the denormal range, where arithmetic is a hundred times slower.
    private const float NoiseFloor = 1e-9f;

    private readonly SoundClip _clip;
    /// <summary>
    /// X and Y become the even and odd output samples. Values may pass 1 here, as only Master
    /// scales them.
    /// </summary>
    private readonly Vector2[] _mix;
    private readonly float[] _reverbSend;

    private Synthesiser(SoundClip clip)
    {
        _clip = clip;
        _mix = new Vector2[SoundFormat.ToFrames(clip.Length)];
        _reverbSend = new float[_mix.Length];
    }

    /// <summary>Interleaved stereo, exactly as long as the clip says it is.</summary>
    public static short[] Render(SoundClip clip)
    {
        var synthesiser = new Synthesiser(clip);
        // The tone renderer takes the longest of its tones and would throw on an empty list.
        // Unlike notes, these tones keep their own relative peaks.
        if (clip.tones.Count > 0)
            synthesiser.Place(
                ToneRenderer.Render(clip.tones, 0f, clip.loopLength),
                0,
                Vector2.One,
                clip.reverb
            );
        foreach (var track in clip.tracks)
            synthesiser.AddTrack(track);
        if (clip.HasReverb)
            synthesiser.AddReverb();
        return synthesiser.Master();
    }

    private void AddTrack(Track track)
    {
        // A piece is mostly the same few notes again, so each is synthesised once.
        var rendered = new Dictionary<(int Pitch, float Seconds), float[]>();
        var level = SoundFormat.DecibelsToGain(track.level);
        foreach (var note in new Notation(track).Notes)
        {
            // Strength is left out of the key because it is applied as gain, so loud and soft hits
            // share one array, which Place must only read.
            var key = (note.Pitch, Seconds: _clip.SecondsOf(note));
            if (!rendered.TryGetValue(key, out var samples))
                rendered[key] = samples = RenderNote(track.instrument, key.Pitch, key.Seconds);

            var start = _clip.StartOf(note);
            var gain = level * note.Strength;
            var sides = SoundFormat.Pan(track.pan) * gain;
            Place(samples, SoundFormat.ToFrames(start), sides, track.reverb * gain, track.duck);
            // Echoes leave the track's own pan and alternate sides. With an echo of 0.5 they come
            // 0.75, 1.5 and 2.25 beats after the note, at 0.5, 0.25 and 0.125 of its gain.
            for (var echo = 1; track.echo > 0f && echo <= EchoCount; echo++)
            {
                gain *= track.echo;
                sides = SoundFormat.Pan(echo % 2 == 0 ? EchoPan : -EchoPan) * gain;
                var first = SoundFormat.ToFrames(start + echo * EchoBeats * _clip.BeatSeconds);
                Place(samples, first, sides, track.reverb * gain, track.duck);
            }
        }
    }

    /// <summary>
    /// Scales each note to a peak of about 1, so a track's level means the same for any instrument;
    /// the noise floor avoids dividing by zero when the note is silent.
    /// </summary>
    private static float[] RenderNote(Instrument instrument, int pitch, float seconds)
    {
        var samples = ToneRenderer.Render(instrument.tones, pitch, seconds);
        var peak = samples.Max(MathF.Abs) + NoiseFloor;
        return Array.ConvertAll(samples, sample => sample / peak);
    }

    // What rings past the end of a loop sounds at its start, which is what makes the seam inaudible.
    private void Place(float[] samples, int first, Vector2 sides, float send, float duck = 0f)
    {
        // In a mix of 1000 frames, 300 samples placed at 900 wrap to frames 0 to 199 in a loop,
        // but are cut to 100 otherwise. A start past the end gives a count of zero or less, and
        // nothing is added.
        var count = _clip.loop ? samples.Length : Math.Min(samples.Length, _mix.Length - first);
        for (var i = 0; i < count; i++)
        {
            var frame = (first + i) % _mix.Length;
            var sample = duck > 0f ? samples[i] * (1f - duck * Dip(frame)) : samples[i];
            _mix[frame] += sides * sample;
            _reverbSend[frame] += send * sample;
        }
    }

    /// <summary>
    /// Gives the depth of ducking, from 0 to 1, by the position within a beat counted from the
    /// clip's start. It climbs within 0.02 beats, which avoids a click, then falls in a line: 0.5
    /// at 0.3 beats and 0 from 0.6 on.
    /// </summary>
    private float Dip(int frame)
    {
        var beats = frame / (_clip.BeatSeconds * SoundFormat.SampleRate);
        var phase = (float)(beats - Math.Floor(beats));
        return MathF.Min(phase / DuckOnsetBeats, MathF.Max(0f, 1f - phase / DuckBeats));
    }

    private void AddReverb()
    {
        var left = new Reverb(_clip.reverbTime, 0);
        var right = new Reverb(_clip.reverbTime, RightEarOffset);

        // A loop starts in a room that still rings with its own ending.
        var lead = _clip.loop ? Math.Min(_mix.Length, SoundFormat.ToFrames(_clip.reverbTime)) : 0;
        // Negative frames only fill the delays and are not heard: with 1000 frames and a lead of
        // 300, the run begins by reading send 700. Capping the lead at one lap keeps that index in
        // range.
        for (var frame = -lead; frame < _mix.Length; frame++)
        {
            // The floor is on alternate frames because the reverb's high-pass would remove a
            // constant one.
            var floor = frame % 2 == 0 ? NoiseFloor : 0f;
            var send = _reverbSend[frame < 0 ? frame + _mix.Length : frame] + floor;
            var wet = new Vector2(left.Process(send), right.Process(send));
            if (frame >= 0)
                _mix[frame] += wet;
        }
    }

    private short[] Master()
    {
        var peak = _mix.Max(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))) + NoiseFloor;
        // The smaller gain wins, so a clip with sharp peaks may stay below its target loudness.
        // For a target of 0.2, a level of 0.1 and a peak of 0.6, loudness asks for 2 but the peak
        // allows about 1.48.
        var gain = MathF.Min(SoundFormat.DecibelsToGain(_clip.loudness) / LoudestLevel(), HighestPeak / peak);
        var fadeFrames = (float)SoundFormat.ToFrames(EndFadeSeconds);

        var samples = new short[_mix.Length * SoundFormat.Channels];
        for (var i = 0; i < _mix.Length; i++)
        {
            // Reaches exactly 0 on the last frame. A loop is not faded, as that would leave a dip
            // at its seam.
            var fade = _clip.loop ? 1f : MathF.Min(1f, (_mix.Length - 1 - i) / fadeFrames);
            samples[2 * i] = SoundFormat.ToPcm(_mix[i].X * gain * fade);
            samples[2 * i + 1] = SoundFormat.ToPcm(_mix[i].Y * gain * fade);
        }
        return samples;
    }

    /// <summary>
    /// Finds the highest RMS level over a sliding window, from a running sum that gains the newest
    /// square and loses the one leaving the window. The sum is divided by the full window even for
    /// shorter sounds: a burst at level 0.4 filling a quarter of it measures 0.2.
    /// </summary>
    private float LoudestLevel()
    {
        var window = SoundFormat.ToFrames(LoudnessWindowSeconds);
        var recent = new DelayLine(window);
        var filter = new ResonantFilter();
        filter.Tune(LoudnessCutoff, 0.7f);

        double energy = 0;
        // Starting above zero keeps Master from dividing by zero on a silent mix.
        double most = NoiseFloor;
        foreach (var frame in _mix)
        {
            var sample = filter.Process((frame.X + frame.Y) / 2f, ToneFilter.HighPass);
            energy += sample * sample - recent.Oldest;
            recent.Push(sample * sample);
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window);
    }
}
