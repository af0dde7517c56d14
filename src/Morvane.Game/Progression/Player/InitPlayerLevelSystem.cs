namespace Morvane;

/// <summary>Loads the account level.</summary>
public sealed class InitPlayerLevelSystem : IInitializeSystem
{
    private const int FirstLevel = 1;

    [Inject]
    private PlayerService _playerService = null!;

    [Inject]
    private IStorageService _storageService = null!;

    public void Initialize() =>
        _playerService.GetMetaPlayer().ReplaceLevel(_storageService.GetInt(SaveKeys.playerLevel, FirstLevel));
}
