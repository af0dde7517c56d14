/*
 * Checks that a round keeps its first result, reaches GameOver after a delay in real time, and
 * cannot pull the player back out of the menu.
 */
namespace Morvane.Tests;

public sealed class GameStateTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_round_gets_one_result_and_one_game_over_a_real_second_later()
    {
        // No round is running yet, so this must leave no result.
        _game.States.ForceLevelSuccess();
        Assert.Equal(GameResult.None, _game.States.CurrentGameResult);

        _game.StartRound();
        // With game time stopped, only a delay counted in real time can end.
        _game.Runtime.Time.TimeScale = 0f;
        _game.States.ForceLevelFailure();
        _game.RunSeconds(0.9f);
        _game.States.ForceLevelSuccess();
        Assert.Equal(GameState.Gameplay, _game.State);

        // This makes 1.1 seconds since the failure, just past the delay.
        _game.RunSeconds(0.2f);
        Assert.Equal(GameState.GameOver, _game.State);

        _game.RunSeconds(2f);
        // Had GameOver been entered again or left, PreviousState would no longer be Gameplay.
        Assert.Equal(GameState.Gameplay, _game.States.PreviousState);
        Assert.Equal(GameResult.Failure, _game.States.CurrentGameResult);
        Assert.Equal(1, _game.Get<LevelService>().CurrentLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_round_that_ends_as_the_player_leaves_does_not_overwrite_the_menu(bool endsFirst)
    {
        _game.StartRound();
        if (endsFirst)
            _game.States.ForceLevelSuccess();
        _game.States.RequestStateChange(GameState.MainMenu);
        _game.RunFrames(5);
        _game.States.ForceLevelSuccess();
        // Three seconds outlast the delay before GameOver, so a change still pending from either
        // result would show.
        _game.RunSeconds(3f);

        Assert.Equal(GameState.MainMenu, _game.State);
    }
}
