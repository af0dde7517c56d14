/*
 * Tests sound sources by what they write to a recording as well as by their playing state. Record
 * connects a recorder that writes into a memory stream, the engine is run for a stretch of time,
 * and Listen or Samples reads the PCM values back from that stream. Samples are interleaved as
 * left and right, so X is the left ear and Y the right one. A test that listens must call Record
 * first, since without a recorder the stream stays empty.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Morvane.Engine.Tests;

public sealed class SoundSourceTests : IDisposable
{
    /// <summary>
    /// The samples follow the header, whose last four bytes hold their length in bytes.
    /// </summary>
    private const int WavHeaderBytes = 44;

    private readonly TestEngine _engine = new();
    private readonly MemoryStream _wav = new();
    private readonly SoundClip _beep = Beep(440f);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(1f, 0.5f, false)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(2f, 0.25f, false)]
    public void A_clip_ends_on_real_time_whether_or_not_it_is_heard(float pitch, float seconds, bool heard)
    {
        if (heard)
            Record();
        // With game time stopped, the clip can end only if sources run on real time.
        _engine.Runtime.Time.TimeScale = 0f;
        var source = Source();
        source.pitch = pitch;
        source.Play();

        // The end must fall within 0.03 s of the given time. The 0.48 s beep fits between 0.47 and
        // 0.53 at normal pitch, and at double pitch its 0.24 s fits between 0.22 and 0.28.
        _engine.RunSeconds(seconds - 0.03f);
        Assert.True(source.IsPlaying);
        _engine.RunSeconds(0.06f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_disabled_source_holds_its_clip_until_it_is_enabled()
    {
        Record();
        var source = Source();
        source.Enabled = false;
        source.Play();
        Assert.Equal(0f, Listen(1f).X);

        source.Enabled = true;
        Assert.True(Listen(0.25f).X > 0.1f);
        source.Enabled = false;
        // This stretch is dropped because sound may still fade or drain just after the source is
        // disabled; the next one must be silent.
        Listen(0.1f);
        Assert.Equal(0f, Listen(1f).X);

        source.Enabled = true;
        // The clip has played for about 0.25 s, so 0.3 s more takes it past its 0.48 s. Had it
        // started over, it would still be playing.
        Assert.True(Listen(0.3f).X > 0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_shot_rings_out_after_its_object_has_gone()
    {
        Record();
        var shot = _engine.Create();
        shot.Add(new SoundSource { clip = _beep, playOnEnable = true });
        Listen(0.1f);
        shot.DestroyNow();
        Listen(0.1f);

        Assert.True(Listen(0.1f).X > 0.1f);
    }

    [Fact]
    public void A_scheduled_clip_starts_between_frames_at_its_time()
    {
        Record();
        Source().PlayScheduled(0.257);
        _engine.RunSeconds(0.4f);

        // Halving the index turns interleaved samples into frames. If all is silent the index is
        // -1, which falls below the range and fails the test.
        var onset = Array.FindIndex(Samples(), sample => sample != 0) / 2.0 / SoundFormat.SampleRate;
        Assert.InRange(onset, 0.257, 0.261);
    }

    [Fact]
    public void Place_and_bus_set_what_each_ear_hears()
    {
        Record();
        _engine.Create().Add<SoundListener>();
        var mixer = new SoundMixer();
        var source = Source();
        source.output = new SoundMixerGroup { mixer = mixer, volumeParameter = "Effects" };
        source.loop = true;
        source.spatialBlend = 1f;
        source.Play();

        // Moves the source and sets its bus, then lets 0.1 s pass unmeasured so that the change
        // has settled before the peak is taken. The source loops because these calls together
        // outlast the clip.
        Vector2 HeardAt(float x, float z, float decibels)
        {
            source.Transform.Position = new Vector3(x, 0f, z);
            mixer.SetVolume("Effects", decibels);
            Listen(0.1f);
            return Listen(0.5f);
        }

        var near = HeardAt(0f, 1f, 0f).X;
        Assert.Equal(near / 2f, HeardAt(0f, 24f, 0f).X, 0.005f);
        // A level of -20 dB is a factor of 10^(-20/20), or one tenth.
        Assert.Equal(near / 10f, HeardAt(0f, 1f, -20f).X, 0.005f);
        Assert.Equal(Vector2.Zero, HeardAt(0f, 50f, 0f));
        Assert.Equal(Vector2.Zero, HeardAt(0f, 1f, -80f));
        var fromTheRight = HeardAt(10f, 0f, 0f);
        Assert.True(fromTheRight.Y > 2f * fromTheRight.X);
    }

    [Theory]
    [InlineData(1, 0.15f, 0.2f)]
    [InlineData(100, 0.5f, 0.9f)]
    public void Hundreds_of_sounds_at_once_do_not_clip(int kinds, float leastPeak, float mostPeak)
    {
        Record();
        var clips = Enumerable.Range(0, kinds).Select(kind => Beep(440f + kind)).ToArray();
        var source = Source();
        // With one kind all 300 shots are the same clip, and the low peak expected shows that
        // copies do not pile up. With 100 kinds there are three of each, and the mix may come
        // close to the ceiling.
        for (var i = 0; i < 300; i++)
            source.PlayOneShot(clips[i % kinds]);

        Assert.InRange(Listen(0.6f).X, leastPeak, mostPeak);
        // The cast to int comes first because Math.Abs throws for the lowest short.
        var flatTops = Samples().Count(sample => Math.Abs((int)sample) >= SoundFormat.ToPcm(Limiter.Ceiling));
        Assert.InRange(flatTops, 0, 50);
    }

    [Fact]
    public void A_recording_connected_again_goes_on_in_the_same_file()
    {
        var recorder = new WavRecorder(_wav);
        _engine.Runtime.Sound.Connect(recorder);
        Source().Play();
        _engine.RunSeconds(0.5f);
        _engine.Runtime.Sound.Connect(recorder);
        _engine.RunSeconds(0.5f);
        recorder.Dispose();

        var file = _wav.ToArray();
        var frames = (file.Length - WavHeaderBytes) / (SoundFormat.Channels * sizeof(short));
        Assert.Equal(file.Length - WavHeaderBytes, BitConverter.ToInt32(file, WavHeaderBytes - sizeof(int)));
        Assert.Equal(1.0, (double)frames / SoundFormat.SampleRate, 0.03);
        // The beep is over before the second connection, so a file begun again would start with
        // silence instead of this peak.
        Assert.True(Samples().Take(SoundFormat.SampleRate / 4).Max() > short.MaxValue / 10);
    }

    private static SoundClip Beep(float frequency) =>
        new() { tones = [new Tone { frequency = frequency, length = 0.48f }] };

    private SoundSource Source() => _engine.Create().Add(new SoundSource { clip = _beep });

    private void Record() => _engine.Runtime.Sound.Connect(new WavRecorder(_wav));

    private short[] Samples(long from = WavHeaderBytes) =>
        MemoryMarshal.Cast<byte, short>(_wav.ToArray().AsSpan((int)from)).ToArray();

    /// <summary>The peak in each ear over the next stretch of time.</summary>
    private Vector2 Listen(float seconds)
    {
        // Remembers where the recording ends now, so that earlier sound does not count towards the
        // peak.
        var from = _wav.Length;
        _engine.RunSeconds(seconds);
        var frames = Samples(from).Chunk(2).Select(frame => Vector2.Abs(new Vector2(frame[0], frame[1])));
        return frames.Aggregate(Vector2.Max) / short.MaxValue;
    }
}
