/*
 * Puts the saved account level on the meta player, which GetMetaPlayer creates if need be. Levels
 * run from 1 to the number of thresholds in accountThropyToLevel.
 */
namespace Morvane;

/// <summary>Loads the account level.</summary>
public sealed class InitPlayerLevelSystem : IInitializeSystem
{
    private const int FirstLevel = 1;

    [Inject]
    private PlayerService _playerService = null!;

    [Inject]
    private IStorageService _storageService = null!;

    [Inject]
    private PlayerConfig _playerConfig = null!;

    [Inject]
    private Log _log = null!;

    /// <summary>
    /// Math.Max keeps the upper bound from dropping below the lower one when the threshold list is
    /// empty.
    /// </summary>
    public void Initialize() =>
        _playerService
            .GetMetaPlayer()
            .ReplaceLevel(
                _storageService.GetIntWithin(
                    _log,
                    SaveKeys.playerLevel,
                    FirstLevel,
                    Math.Max(FirstLevel, _playerConfig.accountThropyToLevel.Count),
                    FirstLevel
                )
            );
}
