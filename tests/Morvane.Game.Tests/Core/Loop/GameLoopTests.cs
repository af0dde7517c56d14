/*
 * Drives a whole headless game frame by frame and checks what its loop and start-up systems leave
 * behind: game time, a restart, the quality level and prewarmed component pools. The timing tests
 * put a clock entity into the game's own contexts and read back what the running systems add to
 * it. All tests work on the game held in one field, which Dispose ends.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class GameLoopTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each expected time is a multiple of 0.02, with the remainder left out: 41 frames of 0.005
    /// make 0.205 and give 0.2, and two of 0.101 at half scale make 0.101 and give 0.1. The single
    /// frame of 5 seconds gives 0.24, so a long stall is cut short and not caught up on.
    /// </summary>
    [Theory]
    [InlineData(0.005, 41, 1f, 0.2f)]
    [InlineData(0.101, 2, 1f, 0.2f)]
    [InlineData(0.101, 2, 0.5f, 0.1f)]
    [InlineData(5.0, 1, 1f, 0.24f)]
    public void Game_time_follows_real_time_in_whole_steps_and_a_stall_is_dropped(
        double frameTime,
        int frames,
        float timeScale,
        float expected
    )
    {
        var clock = StartClock();
        _game.Runtime.Time.TimeScale = timeScale;
        _game.FrameTime = frameTime;
        _game.RunFrames(frames);

        Assert.Equal(expected, clock.time.value, 0.001f);
    }

    [Fact]
    public void The_frame_after_a_loss_of_focus_is_lost()
    {
        var clock = StartClock();
        // Focus goes before the first of the three frames, and the 0.04 expected below leaves that
        // frame's time out.
        _game.Runtime.Application.NotifyFocus(false);
        _game.RunFrames(3);

        Assert.Equal(0.04f, clock.time.value, 0.001f);
    }

    [Fact]
    public void A_requested_restart_boots_to_the_menu_with_nothing_left_of_the_old_run()
    {
        _game.StartRound();
        // Kept from before the restart, since afterwards the game hands out new contexts and the
        // old request flag could no longer be reached.
        var oldContexts = _game.Contexts;
        // The pause is static state, which does not go away with the old contexts, so the restart
        // has to clear it.
        PauseManager.SetPause(true);

        _game.Get<GameRunner>().RequestRestart();
        _game.RunUntilState(GameState.MainMenu);

        Assert.NotSame(oldContexts, _game.Contexts);
        Assert.False(oldContexts.input.hasGameStateChangeRequest);
        Assert.False(PauseManager.IsPaused);
        // Has no assertion after it: the test passes if a second round can be started at all.
        _game.StartRound();
    }

    /// <summary>
    /// With 100 MB no level fits, which gives FASTEST. Two cores miss the four that HIGH asks for,
    /// which leaves LOW. The Listed device meets HIGH and falls far short of MEDIUM's 99000 MB, yet
    /// gets MEDIUM because its graphics name is listed there.
    /// </summary>
    [Theory]
    [InlineData(100, 1, "Other", QualityLevel.FASTEST)]
    [InlineData(9000, 2, "Other", QualityLevel.LOW)]
    [InlineData(9000, 8, "Other", QualityLevel.HIGH)]
    [InlineData(9000, 8, "Listed", QualityLevel.MEDIUM)]
    public void A_device_gets_the_level_that_names_it_or_else_the_best_that_it_meets(
        int memory,
        int cores,
        string graphics,
        QualityLevel expected
    )
    {
        var device = _game.Host.Device;
        (device.MemoryMegabytes, device.ProcessorCount, device.GraphicsDeviceName) = (
            memory,
            cores,
            graphics
        );
        var config = new QualityConfig
        {
            androidLevels =
            [
                new()
                {
                    level = QualityLevel.HIGH,
                    minMemory = 4000,
                    minCpuCount = 4,
                },
                new()
                {
                    level = QualityLevel.MEDIUM,
                    minMemory = 99000,
                    gpuModels = ["Listed"],
                },
                new() { level = QualityLevel.LOW, minMemory = 1000 },
            ],
        };

        _game.Contexts.game.ReplaceQualityLevel(config.GetQualityLevel(device));
        // The level is only stored in the contexts above; a frame has to run before the render
        // world shows it.
        _game.RunFrames();

        // The render world counts its levels from one lower than the enum does.
        Assert.Equal((int)expected - 1, _game.Get<RenderWorld>().QualityLevel);
    }

    [Fact]
    public void Prewarming_reports_a_wrong_name_and_goes_on_to_components_without_the_usual_suffix()
    {
        _game.Get<PrewarmComponentsConfig>().componentsCount =
        [
            new() { component = "Morvane.Nothing", count = 1 },
            new() { component = typeof(HealthModifier).FullName!, count = 20 },
        ];
        // Fresh contexts keep the running game's own pools out of the count of 20.
        var contexts = new Contexts();

        _game.Get<Container>().Create<PrewarmComponentsSystem>(contexts).Initialize();

        Assert.Equal(["Can't get type for Morvane.Nothing"], _game.TakeErrors());
        Assert.Equal(20, contexts.game.PooledCount(GameComponentsLookup.HealthModifier));
    }

    /// <summary>
    /// Starts at zero and is never advanced here, so its value is what the game's systems added.
    /// </summary>
    private GameEntity StartClock()
    {
        var clock = _game.Contexts.game.CreateEntity();
        clock.AddTime(0f);
        return clock;
    }
}
