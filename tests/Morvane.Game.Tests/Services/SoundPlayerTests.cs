/*
 * Checks the volume, fading, pitch and timing of sounds. The loudness conversion is tried on a
 * bare source; the other tests start a sound in a headless game, advance it by a known time and
 * read the source's state. The repeat test instead records the mixed output as WAV data and has
 * Onsets work out when each click began.
 */
using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class SoundPlayerTests : IDisposable
{
    /// <summary>
    /// Length of a plain PCM WAV header: 12 bytes of RIFF, 24 of format and 8 of data chunk header.
    /// The samples follow directly.
    /// </summary>
    private const int WavHeaderBytes = 44;

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.5f, 0.3162f)]
    public void Loudness_halves_in_steps_of_ten_decibels_and_stays_within_bounds(float loudness, float volume)
    {
        var source = new SoundSource();

        // Half the loudness is ten decibels less, an amplitude of 10^(-10/20) = 0.3162. Input
        // outside 0 to 1 is clamped first.
        Assert.Equal(volume, Loudness.SetLoudness(source, loudness), 0.0001f);
        Assert.Equal(Math.Clamp(loudness, 0f, 1f), Loudness.GetLoudness(source), 0.0001f);
    }

    [Fact]
    public void A_pooled_sound_at_no_volume_waits_and_goes_on_once_it_is_turned_up()
    {
        var sound = _game.Get<AudioService>().Play(Clip("music/pit-stop"), 0.8f)!.SetLooping(true);
        sound.SetMasterVolume(0.5f);
        Assert.Equal(0.2f, sound.AudioSource.volume, 0.0001f);

        sound.SetVolume(0f);
        _game.RunSeconds(0.5f);
        Assert.False(sound.AudioSource.Enabled);
        Assert.False(sound.IsPlaying);

        // The same handle is used again, so the silent wait must not have ended the sound.
        sound.SetVolume(1f);
        _game.RunSeconds(0.5f);
        Assert.True(sound.AudioSource.Enabled);
        Assert.True(sound.IsPlaying);
    }

    [Fact]
    public void A_cross_fade_hands_the_volume_to_the_new_clip_and_silences_the_old()
    {
        var player = Player();
        player.PlayLoop(Clip("music/pit-stop"), 1f);
        // Kept because player.Audio refers to a different source after the fade.
        var old = player.Audio;
        player.CrossFade(Clip("music/graveyard-shift"), 1f);

        // Halfway through the one-second fade the old clip is near half volume; the next run
        // passes the end at 1.1 seconds.
        _game.RunSeconds(0.5f);
        Assert.InRange(old.volume, 0.3f, 0.7f);
        _game.RunSeconds(0.6f);

        Assert.NotSame(old, player.Audio);
        Assert.Equal(1f, player.Audio.volume, 0.0001f);
        Assert.True(player.Audio.IsPlaying);
        Assert.True(old.mute);
        Assert.False(old.IsPlaying);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0f, 1f)]
    public void Slow_motion_lowers_the_pitch_as_far_as_the_player_follows_it(float dependency, float pitch)
    {
        var player = Player();
        player.timeScaleDependency = dependency;
        player.PlayClip(Clip("music/pit-stop"), 1f, 1f, oneShot: false);

        _game.Runtime.Time.TimeScale = 0.5f;
        _game.RunSeconds(1f);

        // The pitch is 1 - dependency * (1 - time scale): at half speed a dependency of 0.5 gives
        // 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(pitch, player.Audio.pitch, 0.001f);
    }

    [Fact]
    public void A_repeat_keeps_exact_time_on_the_sound_clock_whatever_the_frames()
    {
        var player = Player();
        player.sounds = [Clip("interface/click")];
        // With music in the recording there would be no quiet stretches to tell the clicks apart.
        _game.Get<SoundMixer>().SetVolume("MusicVolume", SoundFormat.SilentDecibels);
        var wav = new MemoryStream();
        _game.Runtime.Sound.Connect(new WavRecorder(wav));
        // Half a second is not a whole number of these frames (about 15.15), so repeats started on
        // frame boundaries would miss the one-millisecond tolerance below.
        _game.FrameTime = 0.033;
        _game.RunFrames();

        player.Repeat(0.5, 0);
        _game.RunSeconds(2.3f);
        player.StopRepeating();

        var onsets = Onsets(wav.ToArray());
        // In 2.3 seconds clicks fall at 0.5, 1, 1.5 and 2, with a fifth if the first comes at
        // once.
        Assert.InRange(onsets.Count, 4, 5);
        Assert.All(
            onsets.Zip(onsets.Skip(1), (first, next) => next - first),
            gap => Assert.Equal(0.5, gap, 0.001)
        );
    }

    /// <summary>Seconds at which sound begins after a quiet stretch.</summary>
    private static List<double> Onsets(byte[] wav)
    {
        // A fifth of a second: longer than the dips inside a click, shorter than the half second
        // between clicks.
        const int QuietFrames = SoundFormat.SampleRate / 5;
        var samples = MemoryMarshal.Cast<byte, short>(wav.AsSpan(WavHeaderBytes));
        var onsets = new List<double>();
        // Starts as if quiet had gone before, so a sound in the very first frame counts as an
        // onset.
        var quiet = QuietFrames;
        for (var frame = 0; frame < samples.Length / 2; frame++)
        {
            // Reads the first of two interleaved channels. The cast to int matters, since Math.Abs
            // throws for the lowest short.
            if (Math.Abs((int)samples[2 * frame]) < short.MaxValue / 100)
            {
                quiet++;
                continue;
            }
            if (quiet >= QuietFrames)
                onsets.Add((double)frame / SoundFormat.SampleRate);
            quiet = 0;
        }
        return onsets;
    }

    private SoundPlayer Player()
    {
        var owner = _game.Runtime.Scenes.Create("Player");
        owner.Add<SoundSource>();
        // The source is already on the object and the buffer size already set when the player is
        // added.
        return owner.Add(new SoundPlayer { bufferSize = 2 });
    }

    private SoundClip Clip(string path) => _game.Runtime.Content.Load<SoundClip>($"sounds/{path}");
}
