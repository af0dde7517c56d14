/*
 * Checks which sounds the game plays, how loud they are and when they end, by looking at the sound
 * sources in the scenes, the events of new sounds and, for the horde, the recorded mix. The test
 * runner creates the class anew for each case, so each has its own game, which Dispose closes.
 * Clips load while frames run, so tests usually let some time pass before they look at a source.
 * The helpers at the end find sources by clip or bus and build a car with an engine loop.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Morvane.Automation;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class AudioTests : IDisposable
{
    private const int HordeSize = 200;
    /// <summary>
    /// The length of a plain PCM WAV header, after which the 16-bit samples begin.
    /// </summary>
    private const int WavHeaderBytes = 44;

    // Where the mix's limiter holds every peak.
    private const float Ceiling = 0.89f;

    private readonly TestGame _game = new();

    private AudioService Audio => _game.Get<AudioService>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, "victory")]
    [InlineData(false, "defeat")]
    public void One_piece_plays_for_the_menu_and_one_for_the_round_until_its_fanfare(bool won, string fanfare)
    {
        Assert.Matches("graveyard-shift|pit-stop", Assert.Single(MusicAfterFades()));
        _game.StartRound();
        Assert.Matches("scrapyard-surf|cold-start|neon-horde", Assert.Single(MusicAfterFades()));

        _game.EndRound(won);
        // The fanfare does not count here, since only looping sources on the music bus are listed.
        // It must still be playing after the half second that this call takes.
        Assert.Empty(MusicAfterFades());
        Assert.Contains(Playing(), source => source.clip?.Name == fanfare);
    }

    [Fact]
    public void A_rival_picking_up_an_orb_across_the_arena_is_heard_too()
    {
        _game.StartRound();
        var orb = _game.Runtime.Content.Load<Pickup>("pickups/kinds/orb-small");
        var rival = _game.Contexts.game.GetGroup(GameMatcher.Car).First(car => !car.isPlayer);
        // The orb lies 60 units from the player, so a sound that depended on the player being near
        // would be missed.
        var far = _game.Contexts.game.playerEntity!.position.value + new Vector3(60f, 0f, 0f);
        var lying = orb.Create(_game.Contexts, far, Vector3.Zero)!;
        _game.RunFrames(2);
        var heard = 0;
        // Subscribed only once the orb lies there, and compared by clip, so that other sounds of
        // the round do not add to the count.
        _game.Runtime.Sound.Started += (_, clip) => heard += clip == orb.pickupSound ? 1 : 0;

        orb.Give(_game.Contexts, lying, rival);
        _game.RunFrames();

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Music_that_loads_after_its_state_has_passed_stays_silent()
    {
        // Two steps share a frame, so the state changes again before the round's piece has loaded.
        var music = new GameStateMusicSystem(_game.Contexts);
        _game.Get<Container>().Inject(music);
        foreach (var state in new[] { GameState.Gameplay, GameState.TitleScreen })
        {
            _game.States.SetState(state);
            music.Execute();
        }

        // The wait inside gives the round's piece time to arrive, so a system that started it on
        // arrival without checking the state again would be caught.
        Assert.Empty(MusicAfterFades());
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("mrv.music", true, false)]
    [InlineData("mrv.sfx", false, true)]
    public void With_sound_off_only_a_bus_that_is_switched_on_itself_is_heard(
        string? key,
        bool music,
        bool effects
    )
    {
        // The settings are written before the restart so that the new launch starts with them.
        // Without a key of its own, a bus follows the general switch and is silent.
        var storage = _game.Get<IStorageService>();
        storage.SetBool("mrv.sound", false);
        if (key != null)
            storage.SetBool(key, true);
        _game.Restart();
        _game.RunUntilState(GameState.MainMenu);

        bool IsHeard(string bus) => _game.Get<SoundMixer>().GetVolume(bus) > SoundFormat.SilentDecibels;
        Assert.Equal((music, effects), (IsHeard("MusicVolume"), IsHeard("SfxVolume")));
    }

    [Fact]
    public void A_sound_stops_once_and_its_old_holder_cannot_reach_its_next_playing()
    {
        var clip = Clip("interface/click");
        var stops = 0;
        var sound = Audio.Play(clip)!.OnStop(() => stops++);
        var held = new HeldSound(sound);
        // Just past the clip's end, so the sound stops by itself and its callback runs for the
        // first time.
        _game.RunSeconds(clip.Length + 0.1f);
        Assert.Equal(1, stops);

        // Both calls come from a holder whose sound has already ended. They must neither run the
        // callback again nor leave a fade behind that would silence the next user of the pooled
        // object.
        sound.Stop();
        sound.StopWithFadeOut(0.1f);
        // Sixty looping sounds are enough for the pool to hand out the ended one again. Looping
        // keeps them alive through the half second, in which a leftover fade of 0.1 seconds would
        // have finished.
        var reused = Enumerable.Range(0, 60).Select(_ => Audio.Play(clip)!.SetLooping(true)).ToList();
        _game.RunSeconds(0.5f);

        Assert.Equal(1, stops);
        // The same object must come back exactly once; twice would mean that two users share one
        // pooled sound.
        Assert.Single(reused, sound);
        Assert.True(sound.IsPlaying);
        Assert.Null(held.Sound);
    }

    [Fact]
    public void A_car_loop_swells_with_speed_and_fades_when_the_car_dies()
    {
        var car = CarWithEngine();
        // The speed is set again before each of the 100 frames, which gives the clip time to load
        // and the volume time to settle.
        float VolumeAt(float speed)
        {
            for (var step = 0; step < 100; step++)
            {
                car.ReplaceVelocity(Vector3.UnitZ * speed);
                _game.RunFrames();
            }
            return EngineLoops().Single().volume;
        }

        // The curve runs straight from 0 to 1 over the share of the top speed of 20, so 10 / 20
        // gives 0.5 and 20 / 20 gives 1.
        Assert.Equal(0.5f, VolumeAt(10f), 0.01f);
        Assert.Equal(1f, VolumeAt(20f), 0.01f);
        car.isKilled = true;
        _game.RunSeconds(0.4f);
        Assert.Empty(EngineLoops());
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void A_car_loop_stays_within_full_volume_and_silence_whatever_its_curve_says(
        float curveValue,
        float volume
    )
    {
        // A flat curve gives 1.5 or -0.5 at whatever speed, so the result depends only on the
        // limits of 0 and 1.
        var car = CarWithEngine(Curve.Linear((0f, curveValue), (1f, curveValue)));
        car.ReplaceVelocity(Vector3.UnitZ * 10f);
        // The loop's source carries the clip only once it has loaded, and Single below would throw
        // before that.
        _game.RunSeconds(0.1f);
        var loop = EngineLoops().Single().Owner.Require<PoolableSound>();
        for (var step = 0; step < 50; step++)
        {
            car.ReplaceVelocity(Vector3.UnitZ * 10f);
            _game.RunFrames();
        }

        Assert.Equal(volume, loop.Volume);
    }

    [Fact]
    public void A_car_that_dies_before_its_clip_arrives_leaves_no_loop()
    {
        // No frame runs between creating the car and its death, so the clip is still on its way
        // when OnKilled is called. The car's first killed listener is the engine behaviour that
        // the helper registered.
        var car = CarWithEngine();
        ((CarEngineSFXBehaviour)car.killedListener.value[0]).OnKilled(car);
        _game.RunFrames(5);

        Assert.Empty(EngineLoops());
    }

    [Fact]
    public void A_player_sounds_its_clip_and_then_any_of_its_end_sounds()
    {
        var owner = _game.Runtime.Scenes.Create("Player");
        owner.Add<SoundSource>();
        SoundClip[] endings = [Clip("interface/tab"), Clip("interface/deny")];
        var player = owner.Add(
            new SoundPlayer { sounds = [Clip("interface/click")], endSounds = [.. endings] }
        );

        // Collects the clip left in the source after each end. With two equally likely endings, 20
        // tries miss one of them about once in 500,000 runs. The set comparison also fails if the
        // first sound or no clip is found.
        HashSet<SoundClip?> heard = [];
        for (var i = 0; i < 20; i++)
        {
            player.Play(oneShot: false);
            Assert.True(player.IsPlaying);
            _game.RunFrames();
            player.End();
            _game.RunSeconds(0.2f);
            heard.Add(player.Audio.clip);
        }
        Assert.True(heard.SetEquals(endings));
    }

    [Fact]
    public void A_horde_that_dies_at_once_does_not_clip_and_its_sounds_go_back_to_the_pool()
    {
        _game.StartRound();
        var game = _game.Contexts.game;
        _game.RunUntil(game.IsStageGoingOn);
        // The horde is needed only until enough enemies exist, and is disposed before the
        // recording starts.
        using (var horde = new Horde(_game, HordeSize))
            _game.RunUntil(() => horde.Count >= HordeSize);
        var wav = new MemoryStream();
        _game.Runtime.Sound.Connect(new WavRecorder(wav));
        // Kill sounds are recognised by their clips, gathered from all enemy kinds, since each
        // kind may have several.
        HashSet<SoundClip> deaths =
        [
            .. _game
                .Runtime.Content.All<Enemy>()
                .SelectMany(kind => kind.onKillSFX)
                .Select(death => _game.Runtime.Content.Load<SoundClip>(death.clip.Path)),
        ];
        var heard = 0;
        _game.Runtime.Sound.Started += (_, clip) => heard += deaths.Contains(clip) ? 1 : 0;

        var player = game.playerEntity!;
        // Copied to a list because kills can change the group while it is being walked through.
        foreach (var enemy in game.GetGroup(GameMatcher.Enemy).ToList())
            game.RequestDamage(player.id.value, enemy.id.value, float.MaxValue);
        _game.RunSeconds(0.1f);
        Assert.True(DeathsPlaying() > 20);

        // Once the fighting is over, every kill's pooled sound is free again.
        _game.EndRound();
        _game.RunSeconds(3f);

        // Each of the 200 kills may start one or two sounds, which gives 200 to 400.
        Assert.InRange(heard, HordeSize, 2 * HordeSize);
        var samples = MemoryMarshal.Cast<byte, short>(wav.ToArray().AsSpan(WavHeaderBytes)).ToArray();
        // Rounded as the recorder rounds, so that a sample held at the ceiling is not counted as past it.
        var ceiling = (int)MathF.Round(Ceiling * short.MaxValue);
        // The ceiling is 0.89 * 32767, rounded to 29163. The lower bound of a quarter, 7290, rules
        // out a nearly silent recording. Samples are widened to int first because Math.Abs throws
        // on the lowest short, -32768.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), ceiling / 4, ceiling);
        // A few peaks may touch the ceiling, but long runs of samples held there would be the flat
        // tops of clipping.
        Assert.InRange(samples.Count(sample => Math.Abs((int)sample) >= ceiling), 0, 50);
        Assert.Equal(0, DeathsPlaying());

        // Counts sources that hold a death clip whether or not they play, so reaching 0 requires
        // that the pool also lets go of the clip.
        int DeathsPlaying() => Sources().Count(source => source.clip != null && deaths.Contains(source.clip));
    }

    /// <summary>Hits and kills each play a sound, many times a second in a horde's fight.</summary>
    [Theory]
    [InlineData("placed")]
    [InlineData("placed, one of a list, then handed over")]
    [InlineData("heard everywhere")]
    [InlineData("heard everywhere, then handed over")]
    [InlineData("a one-shot")]
    public void A_sound_that_has_loaded_plays_again_without_garbage(string how)
    {
        // Fetched once here so that looking up the service is not part of the measurement.
        var audio = Audio;
        var click = Clip("interface/click");
        ClipConfig[] configs = [new() { clip = new AssetReferenceAudioClip("sounds/interface/click") }];
        var heard = 0;
        _game.Runtime.Sound.Started += (_, clip) => heard += clip == click ? 1 : 0;
        void PlayAll()
        {
            for (var count = 0; count < 10; count++)
                Play(audio, how, configs);
        }
        // The first sounds wait for the clip, and the first few fill the pool and its lists.
        for (var round = 0; round < 4; round++)
        {
            PlayAll();
            // Waits until the sounds have ended and are back in the pool, so that the next round
            // reuses them.
            _game.RunSeconds(click.Length + 0.2f);
        }

        // The counter covers this thread alone, so garbage made by others does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayAll();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Four warm-up rounds and the measured one, ten sounds each. No frame runs after the last,
        // so its sounds must have started within the call itself.
        Assert.Equal(50, heard);
    }

    /// <summary>
    /// The static lambdas capture nothing and are created once, in the warm-up, so the measured
    /// calls do not allocate for them.
    /// </summary>
    private static void Play(AudioService audio, string how, ClipConfig[] configs)
    {
        switch (how)
        {
            case "placed":
                audio.Play(configs[0], Vector3.One);
                break;
            case "placed, one of a list, then handed over":
                audio.Play(configs, Vector3.One, static sound => sound.SetType(SoundType.SFX));
                break;
            case "heard everywhere":
                audio.Play(configs[0]);
                break;
            case "heard everywhere, then handed over":
                audio.Play(configs[0], static sound => sound.SetType(SoundType.SFX));
                break;
            case "a one-shot":
                audio.PlaySimple(configs[0]);
                break;
        }
    }

    /// <summary>
    /// Tests compare the result with the clips of sources, which relies on two loads of one path
    /// giving equal clips.
    /// </summary>
    private SoundClip Clip(string path) => _game.Runtime.Content.Load<SoundClip>($"sounds/{path}");

    private IEnumerable<SoundSource> Sources() => _game.Runtime.Scenes.FindAll<SoundSource>();

    private IEnumerable<SoundSource> Playing() => Sources().Where(source => source.IsPlaying);

    /// <summary>
    /// Includes sources that are not playing, so an empty list means that no source holds the clip
    /// any more.
    /// </summary>
    private List<SoundSource> EngineLoops() =>
        [.. Sources().Where(source => source.clip == Clip("cars/engine-light"))];

    /// <summary>
    /// Half a second passes first, so pieces that are fading out are gone and newly started ones
    /// have loaded.
    /// </summary>
    private List<string> MusicAfterFades()
    {
        _game.RunSeconds(0.5f);
        var bus = _game.Get<AudioConfig>().musicOutput;
        return
        [
            .. Playing()
                .Where(source => source.output == bus && source.loop)
                .Select(source => source.clip!.Name),
        ];
    }

    /// <summary>
    /// Returns while the engine's clip is still loading. The car gets its top speed and its
    /// configuration before the behaviour is registered on it. Without a curve the volume equals
    /// the share of the top speed.
    /// </summary>
    private GameEntity CarWithEngine(Curve? volumeBySpeed = null)
    {
        var car = _game.Contexts.game.CreateEntity();
        car.AddMaxSpeed(20f);
        car.AddCarConfig(
            new CarConfig
            {
                carMovementConfig = new CarMovementConfig(),
                engineSFX =
                [
                    new ClipConfig { clip = new AssetReferenceAudioClip("sounds/cars/engine-light") },
                ],
                velocityEngineSFXVolume = volumeBySpeed ?? Curve.Linear((0f, 0f), (1f, 1f)),
            }
        );

        var engine = _game.Runtime.Scenes.Create("Car").Add<CarEngineSFXBehaviour>();
        engine.Init(Audio);
        engine.RegisterEventListeners(car);
        return car;
    }
}
