/*
 * Fills the purse when a round ends, first with trophies and then with coins worked out from them.
 * AddCoinsOnGameOverSystem reads the trophies back from the purse, so it has to run after
 * AddTokensOnGameOverSystem. What the player owns is not touched here; the purse is paid out
 * separately.
 */
namespace Morvane;

/// <summary>A round earns the trophies of the player's place, plus a share of the experience left over.</summary>
public sealed class AddTokensOnGameOverSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.GameOver)
{
    [Inject]
    private ResourceService _resources = null!;

    [Inject]
    private RoundResourceService _purse = null!;

    [Inject]
    private PlayerService _playerService = null!;

    protected override void OnEnter(GameState previous)
    {
        var trophy = _resources.GetTrophyConfig();
        // The place is an index from 0, and one past the end of the table pays 0. With a table of
        // 30, 20, 10, place 1, a multiplier of 0.1 and 50 experience, the round earns 20 + 5 = 25
        // trophies.
        var forPlace = _resources
            .GetBaseMapResource(trophy)
            .ElementAtOrDefault(_playerService.GetLeaderboardPosition());
        var forExperience = Scalar.RoundToInt(
            _resources.GetMapResourceMultiplier(trophy) * _playerService.GetExperience()
        );
        _purse.Add(trophy, forPlace + forExperience);
    }
}

/// <summary>A round earns coins in proportion to its trophies.</summary>
public sealed class AddCoinsOnGameOverSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.GameOver)
{
    [Inject]
    private ResourceService _resources = null!;

    [Inject]
    private RoundResourceService _purse = null!;

    protected override void OnEnter(GameState previous)
    {
        var coins = _resources.GetCoinConfig();
        var trophies = _purse.GetAmount(_resources.GetTrophyConfig());
        // An arena without a coin multiplier gives a factor of 0, and so no coins.
        _purse.Add(coins, Scalar.RoundToInt(_resources.GetMapResourceMultiplier(coins) * trophies));
    }
}
