/*
 * Follows the game through its scene changes between menu, arena and title screen, and checks what
 * is loaded, covered, released or refused on the way. A state change is asked for through States
 * or a helper of TestGame, then frames run until it has settled. LevelScenes and MenuScene give
 * the tests a common measure: after a finished trip exactly one level scene should remain beside
 * the standing ones.
 */
using System.Runtime.CompilerServices;

namespace Morvane.Tests;

public sealed class LevelLoadingTests : IDisposable
{
    private readonly TestGame _game = new();

    private LevelService Levels => _game.Get<LevelService>();

    /// <summary>
    /// The menu is the saga map of the current zone, so its scene name depends on the progress.
    /// </summary>
    private string MenuScene =>
        Levels.GetZoneConfig(Levels.CurrentZone, GameMode.Domination)!.sagaMap.sceneName;

    /// <summary>
    /// Leaves out the four scenes that stay loaded whatever the state, so what remains belongs to
    /// the level or the menu.
    /// </summary>
    private IEnumerable<string> LevelScenes =>
        _game.Runtime.Scenes.Loaded.Select(scene => scene.Name).Except(["persistent", "boot", "core", "ui"]);

    public void Dispose() => _game.Dispose();

    /// <summary>Out of line, so that no hidden local keeps the object alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Weakly(object target) => new(target);

    [Fact]
    public void Each_trip_to_the_arena_and_back_leaves_nothing_of_the_round_behind()
    {
        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            Assert.Equal([Levels.GetCurrentLevelConfig().sceneName], LevelScenes);
            Assert.Equal(GameState.PreGameplay, _game.States.PreviousState);

            // The round is left while paused and with a stray entity in it. The way back must
            // destroy the entity, lift the pause and restore the time scale, or the second pass
            // would start from a spoilt state.
            var leftover = _game.Contexts.game.CreateEntity();
            _game.Get<PauseService>().SetPause(true, this);
            _game.RunSeconds(0.5f);
            _game.ReturnToMenu();

            Assert.Equal([MenuScene], LevelScenes);
            Assert.False(leftover.IsEnabled);
            Assert.False(_game.Contexts.game.isPaused);
            Assert.Equal(1f, _game.Runtime.Time.TimeScale);
        }
    }

    [Fact]
    public void What_an_arena_leaves_is_collected_behind_the_cover()
    {
        _game.StartRound();
        // The scene goes straight into Weakly without a local here, since a strong reference in
        // this method could keep it alive.
        var arena = Weakly(_game.Runtime.Scenes.FindScene(Levels.GetCurrentLevelConfig().sceneName)!);

        _game.ReturnToMenu();

        // The test itself asks for no collection, so the trip to the menu has to have made one.
        Assert.False(arena.IsAlive);
    }

    [Fact]
    public void The_play_button_starts_a_round()
    {
        _game.Click<PlayButton>();
        _game.RunUntil(() => _game.State is GameState.PreGameplay or GameState.Gameplay);
    }

    [Fact]
    public void A_second_request_ends_in_its_own_scene_at_whatever_moment_of_a_transition_it_comes()
    {
        // Cuts in after 1, 4, 7 and so on up to 58 frames, which spreads 20 interruptions over the
        // transition. Each pass ends in the menu, where the next one begins.
        for (var frames = 1; frames < 60; frames += 3)
        {
            _game.States.RequestStateChange(GameState.Gameplay);
            _game.RunFrames(frames);
            _game.ReturnToMenu();

            Assert.Equal([MenuScene], LevelScenes);
            Assert.False(_game.Contexts.meta.isLoadingScreenVisible);
        }
    }

    [Fact]
    public void The_cover_stays_until_the_loading_actions_are_done()
    {
        Action? finish = null;
        _game.States.RequestStateChange(GameState.Gameplay);
        _game.RunUntil(() => _game.Contexts.meta.isLoadingScreenVisible);
        // The action stores its done callback and does not call it, so loading stays open until
        // the test calls finish. It is queued once the cover is visible, as it belongs to that
        // phase.
        _game.Get<ActionQueueService>().EnqueueOnLoadingScreen(new QueuedAction(done => finish = done, 0));
        _game.RunSeconds(3f);
        Assert.True(_game.IsInTransition);

        finish!();
        _game.RunUntilState(GameState.Gameplay);
    }

    [Fact]
    public void A_state_without_a_scene_is_refused_and_the_title_screen_replaces_the_level()
    {
        _game.StartRound();
        // GameOver has no scene of its own to go to, so the request must lapse and leave the round
        // running.
        _game.States.RequestStateChange(GameState.GameOver);
        _game.RunFrames(2);
        Assert.False(_game.IsInTransition);
        Assert.Equal(GameState.Gameplay, _game.State);

        _game.States.RequestStateChange(GameState.TitleScreen);
        _game.RunUntilState(GameState.TitleScreen);
        Assert.Equal([_game.Get<ZoneList>().titleSceen], LevelScenes);
    }

    [Fact]
    public void A_failed_load_is_reported_once_and_another_request_still_works()
    {
        // The broken name affects the arena alone, so the menu can still load afterwards and show
        // that the failure did not block later requests.
        Levels.GetCurrentLevelConfig().sceneName = "nowhere";
        _game.States.RequestStateChange(GameState.Gameplay);
        _game.RunSeconds(2f);
        Assert.Contains("nowhere", Assert.Single(_game.TakeErrors()));

        _game.ReturnToMenu();
        Assert.Equal([MenuScene], LevelScenes);
    }
}
