/*
 * Commands here act on the player's entity, the stage entity or the level-up widget. The Player
 * and Stage properties throw a console exception when their entity is not available, and so act as
 * the check for the commands that read them. Weapon commands take slots and upgrade chains from
 * the weapons config and leave the fitting to the weapons service. The two delayed commands play
 * an effect, wait, and then call their plain counterparts, which look everything up again.
 */
namespace Morvane;

// The commands that act on the round being played. Without one they say so and change nothing.
public sealed partial class ConsoleCommands
{
    /// <summary>Game seconds from the start of a level-up effect to its upgrade.</summary>
    private const float EffectSeconds = 1f;

    [Inject]
    private readonly WeaponsConfig _weaponsConfig = null!;

    [Inject]
    private readonly WeaponsService _weaponsService = null!;

    [Inject]
    private readonly GameStateService _gameStateService = null!;

    /// <summary>
    /// Looked up afresh on each read, so a command that resumes after a delay does not hold on to a
    /// car that has gone in the meantime.
    /// </summary>
    private GameEntity Player =>
        _contexts.game.playerEntity is { hasEquippedWeapons: true } player
            ? player
            : throw new ConsoleCommandException("There is no player's car: start a round first.");

    /// <summary>
    /// A stage entity is refused once its round is decided, so a finished round cannot be decided
    /// again from here.
    /// </summary>
    private GameEntity Stage =>
        _contexts.game.stageEntity is { } stage && _gameStateService.IsRoundUndecided
            ? stage
            : throw new ConsoleCommandException("No round is being played.");

    // Typed under another name than the owned coins' AddCoins, so that each has a name of its own.
    [ConsoleCommand(
        "Adds to the coin counter of this round, which is shown and never paid out.",
        Name = "AddRoundCoins"
    )]
    public void AddCoins([AtLeast(0)] int value)
    {
        // Read first, so that a missing car throws before a request is created. A car without a
        // coins component counts as holding 0.
        var player = Player;
        ConsoleArgumentException.RequireSum(
            player.hasCoins ? player.coins.value : 0,
            value,
            "the round's coins"
        );
        _contexts.game.CreateEntity().AddAddCoinsRequest(value);
    }

    [ConsoleCommand("Wrecks the player's car.")]
    public void Suicide() => KillPlayer(kill: true);

    /// <summary>
    /// Only the health value is written; the maximum stays as it was.
    /// </summary>
    [ConsoleCommand("Leaves the player's car with no health, or with one point.")]
    public void KillPlayer(bool kill) => Player.ReplaceHealth(kill ? 0f : 1f);

    [ConsoleCommand("Sets the health of the player's car, and its maximum.")]
    public void AddPlayerHealth([AtLeast(1)] int health)
    {
        // The maximum goes first, so that when the value rises, health does not stand above its
        // maximum between the two writes.
        Player.ReplaceMaxHealth(health);
        Player.ReplaceHealth(health);
    }

    [ConsoleCommand("Puts the player's car at (x, y, 0), where y is the height.")]
    public void MovePlayer(float x, float y)
    {
        Player.ReplacePosition(new Vector3(x, y, 0f));
        Player.isWasForceMoved = true;
    }

    [ConsoleCommand("Raises the level of the player's car.")]
    public void UpgradePlayerLevel()
    {
        Player.ReplaceLevel(Player.level.value + 1);
        PlayLevelUpEffect();
        DebugPlayerLevel();
    }

    [ConsoleCommand("Lowers the level of the player's car.")]
    public void DowngradePlayerLevel()
    {
        // From level 2 the command goes down to 1; a further call throws before anything is
        // replaced.
        if (Player.level.value <= 1)
            throw new ConsoleCommandException("The car is at its first level.");

        Player.ReplaceLevel(Player.level.value - 1);
        DebugPlayerLevel();
    }

    [ConsoleCommand("Shows the level of the player's car.")]
    public void DebugPlayerLevel() => Runtime.Log.Info($"PlayerLevel is now: {Player.level.value}");

    [ConsoleCommand("Fits every slot with the highest level of its first weapon.")]
    public void MaxCarUpgrade()
    {
        // Empty pools are skipped because pool[0] would throw on them. Taking list[^1] as the
        // highest level relies on each chain being ordered from lowest to highest.
        foreach (var slot in _weaponsConfig.slotWeaponPools.Where(slot => slot.pool.Count > 0))
            _weaponsService.Equip(Player, slot.pool[0].list[^1]);
    }

    [ConsoleCommand("UpgradeRandom, after the level-up effect.")]
    public async Task RandomUpgrade()
    {
        // The effect reads Player, so a missing car is reported before the delay and not after it.
        PlayLevelUpEffect();
        await Runtime.Scheduler.Delay(EffectSeconds);
        UpgradeRandom();
    }

    [ConsoleCommand("Fits or upgrades a weapon at random.")]
    public void UpgradeRandom()
    {
        // The pattern matches a list of exactly one weapon, so an empty offer changes nothing.
        if (_weaponsService.GetRandomCarUpgrades(Player, 1) is [var weapon])
            _weaponsService.UpgradeToWeapon(weapon);
    }

    [ConsoleCommand("UpgradeWeapon, after the weapon's level-up effect.")]
    public async Task UpgradeWeaponWithLvlFX(int index)
    {
        // Looked up only for its exception, so that a bad index is reported before the effect and
        // the wait.
        _ = SlotAt(index);
        if (Player.hasWeaponLevelUpVFX)
            Player.weaponLevelUpVFX.value.Play();
        await Runtime.Scheduler.Delay(EffectSeconds);
        UpgradeWeapon(index);
    }

    [ConsoleCommand("Fits a slot, counted from 0, with the next level of its first weapon.")]
    public void UpgradeWeapon(int index)
    {
        var slot = SlotAt(index);
        var chain = slot.pool[0].list;
        // Each equipped weapon gives its position in the chain plus one, and IndexOf's -1 becomes
        // 0 for weapons of other chains. With the chain's second weapon fitted the maximum is 1 +
        // 1 = 2, the index of the third. With none of the chain fitted, or no weapons at all, it
        // is 0, the first.
        var next = _weaponsService
            .GetPlayerEquippedWeapons()
            .Select(weapon => chain.IndexOf(weapon) + 1)
            .DefaultIfEmpty()
            .Max();
        // At the last level next equals the chain's length, and the command does nothing.
        if (next < chain.Count)
            _weaponsService.Equip(Player, chain[next]);
    }

    [ConsoleCommand("Takes a card of the level-up on offer, counted from 0.")]
    public void ChooseUpgrade(int index)
    {
        // Refusing a widget without choices also keeps the upper bound below, ChoiceCount - 1,
        // from becoming negative.
        if (Runtime.Scenes.Find<LevelUpWidget>() is not { ChoiceCount: > 0 } widget)
            throw new ConsoleCommandException("No level-up is on offer.");
        widget.PerformWidgetAction(
            ConsoleArgumentException.RequireInRange(index, 0, widget.ChoiceCount - 1, "The card on offer")
        );
    }

    [ConsoleCommand("Wins the round.")]
    public void WinStage()
    {
        // Reading Stage is the guard, so it comes before the service call: without an undecided
        // round it throws and nothing is forced.
        Stage.ReplaceStageState(StageState.Finished);
        _gameStateService.ForceLevelSuccess();
    }

    [ConsoleCommand("Loses the round.")]
    public void LoseStage()
    {
        Stage.ReplaceStageState(StageState.Failed);
        _gameStateService.ForceLevelFailure();
    }

    [ConsoleCommand("Spawns the present wave once more.")]
    public void SpawnWave()
    {
        if (!Stage.hasCurrentWave || Stage.currentWave.value is not { hasSpawnZones: true } wave)
            throw new ConsoleCommandException("No wave has started yet.");

        // The spread makes a new list. Were it shared, taking zones off the list to spawn would
        // empty spawnZones too.
        wave.ReplaceSpawnZonesToSpawn([.. wave.spawnZones.value]);
    }

    private void PlayLevelUpEffect()
    {
        // A car without the effect is passed over silently, but a missing car still throws.
        if (Player.hasLevelUpVFX)
            Player.levelUpVFX.value.Play();
    }

    /// <summary>
    /// ElementAtOrDefault does not throw on a negative or too large index, so both end in the same
    /// exception as an empty pool. Callers can rely on pool[0].
    /// </summary>
    private SlotWeaponPool SlotAt(int index) =>
        _weaponsConfig.slotWeaponPools.ElementAtOrDefault(index) is { pool.Count: > 0 } slot
            ? slot
            : throw new ConsoleArgumentException($"There is no slot {index} with weapons.");
}
