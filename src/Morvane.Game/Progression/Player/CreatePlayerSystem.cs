/*
 * Builds the player's entity whenever the game enters PreGameplay. OnEnter gives it an identity, a
 * car, its starting counters and a request for a view, then Arm adds the team, the targeting flags
 * and the weapon that the chosen car carries. The destruction and damage sounds are added only
 * when the config has them.
 */
namespace Morvane;

/// <summary>Puts the player at the origin before each round, in the garage's active car.</summary>
public sealed class CreatePlayerSystem(Contexts contexts)
    : EnterGameStateSystem(contexts, GameState.PreGameplay)
{
    [Inject]
    private IdentitiesConfig _identitiesConfig = null!;

    [Inject]
    private InputConfig _inputConfig = null!;

    [Inject]
    private PlayerConfig _playerConfig = null!;

    [Inject]
    private WeaponsService _weaponsService = null!;

    [Inject]
    private IStorageService _storageService = null!;

    [Inject]
    private MetaCarService _metaCarService = null!;

    protected override void OnEnter(GameState previous)
    {
        var car = _metaCarService.GetActiveCar()?.carConfig.value ?? _playerConfig.playerStartingCar;
        var player = _contexts.game.CreateEntity();
        player.isPlayer = true;
        player.AddIdentity(_identitiesConfig.playerIdentity);
        player.BecomeCar(car, Vector3.Zero);
        player.AddSpeed(0f);
        // The counter starts at the number saved under playerCoins, not at the coins in
        // ResourceService. AddCoinsSystem credits only a player that has this component.
        player.AddCoins(_storageService.GetInt(SaveKeys.playerCoins));
        // Places count from 0, so the player starts in first place; the game-over payment uses
        // this number as an index into the arena's table.
        player.AddLeaderboardPosition(0);
        player.AddLoadViewRequest(_playerConfig.playerSceneObject);

        Arm(player, car.weapon);
        if (_playerConfig.playerDestructionSound is { } destructionSound)
            player.AddDestructionSound(destructionSound);
        if (_playerConfig.playerDamageSounds.Length > 0)
            player.AddDamageSound(_playerConfig.playerDamageSounds);
    }

    private void Arm(GameEntity player, WeaponLevels weapon)
    {
        // Without an attack button both flags start true, so the car attacks unprompted but needs
        // a target in range. With the button both start false.
        var firesByItself = !_inputConfig.useButtonToAttack;
        player.AddTeam(_playerConfig.playerTeam);
        player.isPlayerTeam = true;
        player.isAttackCommand = firesByItself;
        player.isNeedsTargetDefenderInRangeToAttack = firesByItself;
        player.isAimAhead = true;
        player.isKeepLookingForTargetDefender = true;
        player.AddAggroDistance(_playerConfig.aggroDistance);
        _weaponsService.AddEquippedWeapons(player, [weapon]);
    }
}
