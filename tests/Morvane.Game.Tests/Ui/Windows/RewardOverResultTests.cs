using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>
/// A round that ends by the clock with the trophies of the next account level: the reward comes up over the
/// result a moment later, its Claim where Continue is, just as a player reaches for Continue.
/// </summary>
public sealed class RewardOverResultTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private Window Reward =>
        _game.Runtime.Scenes.Find<ClaimAccountLevelRewardWindow>()!.Owner.Require<Window>();

    private bool IsClaimed => _game.Get<PlayerAccountLevelsRewardsService>().IsRewardForLevelClaimed(2);

    /// <param name="after">Seconds after the reward window opened at which the press on Continue's middle begins.</param>
    /// <param name="held">Seconds for which it is held.</param>
    [Theory]
    // While it springs open, released after it has.
    [InlineData(0.1f, 1f, false)]
    [InlineData(0.1f, 0.05f, false)]
    // Just after it has sprung open, before a player can have noticed it.
    [InlineData(0.6f, 0.05f, false)]
    [InlineData(0.6f, 1f, false)]
    // A press on the Claim that the player has seen claims.
    [InlineData(1.5f, 0.05f, true)]
    public void A_press_meant_for_continue_does_not_claim_the_reward_that_comes_up_under_it(
        float after,
        float held,
        bool claims
    )
    {
        var point = PlayUntilTheResult();
        _game.RunUntil(() => Reward.IsOpened);
        _game.RunSeconds(after);
        Press(point, held);

        Assert.Equal(claims, IsClaimed);
        Assert.Equal(!claims, Reward.IsOpened);
        if (!claims)
            Assert.Equal(GameState.GameOver, _game.State);
    }

    /// <summary>Plays a first round to its end by the clock, and gives the middle of its Continue.</summary>
    private Vector2 PlayUntilTheResult()
    {
        _game.TypeInConsole("AddTrophy 19");
        _game.StartRound();
        _game.RunUntil(() => _game.State == GameState.GameOver, timeout: 200f);
        SceneObject? result = null;
        _game.RunUntil(() =>
            (
                result = _game
                    .FindObjects("Box/Continue")
                    .FirstOrDefault(button => button.FindInParents<Window>()!.IsOpened)
            )
                is not null
        );
        // Where it rests once it has sprung open, as the reward may come before a player has pressed it.
        _game.RunSeconds(1f);
        Assert.False(Reward.IsOpened);
        return result!.Rectangle().WorldBounds.Center;
    }

    private void Press(Vector2 point, float held)
    {
        _game.Input.PressPointer(point);
        _game.RunFrames();
        _game.RunSeconds(held);
        _game.Input.ReleasePointer(point);
        _game.RunSeconds(2f);
    }
}
