/*
 * Prepares a round for encounter tests in which the zombies come from Spawn. Start changes the
 * stage before the round begins and the cars and weapons after it has run for a while.
 */
namespace Morvane.Tests;

/// <summary>A real round without waves or rivals, in which an unarmed player meets the zombies that a test sets on it.</summary>
public sealed class Skirmish : IDisposable
{
    public Skirmish() => Start();

    public TestGame Game { get; } = new();

    public GameEntity Player => Game.Contexts.game.playerEntity!;

    public float HealthLost => Player.maxHealth.value - Player.health.value;

    public void Start()
    {
        var stage = Game.Get<LevelService>().GetCurrentLevelConfig().stageConfig!;
        // Must come before StartRound; this one wave lists no spawn zones.
        stage.waves = [new Wave { levelToActivate = 1 }];
        Game.StartRound();
        Game.RunSeconds(4f);

        var game = Game.Contexts.game;
        // Marks each car but the player's as killed.
        foreach (var car in game.GetGroup(GameMatcher.Car))
            car.isKilled = car != Player;
        foreach (var weapon in game.GetGroup(GameMatcher.RangedWeapon))
            weapon.isEquipped = false;
    }

    /// <summary>
    /// The zombie appears ahead along +z and 1 unit above the player's position, with a spawn zone
    /// of its own.
    /// </summary>
    public GameEntity Spawn(string kind, float distance = 5f) =>
        Game
            .Runtime.Content.Load<Enemy>($"zombies/kinds/{kind}")
            .Spawn(
                Game.Contexts,
                Game.Get<EnemiesConfig>(),
                Player.position.value + new Vector3(0f, 1f, distance),
                new SpawnZone()
            );

    public void Dispose() => Game.Dispose();
}
