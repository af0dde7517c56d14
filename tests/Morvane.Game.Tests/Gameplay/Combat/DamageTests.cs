/*
 * Drives damage through a live round and reads the outcome from entities, labels and materials.
 * xUnit makes a new instance for each test, so every test gets its own FiringRange, disarmed in
 * the constructor and disposed of afterwards. Damage comes either from requests made by the test
 * or from weapons given to targets. Both take effect as the game advances, so a test runs frames
 * or seconds between the cause and the check.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class DamageTests : IDisposable
{
    private const int Nobody = -1;

    private readonly FiringRange _range = new();

    /// <summary>
    /// Without this the player's own weapon would shoot at the targets and disturb the health and
    /// label counts.
    /// </summary>
    public DamageTests() => _range.Arm(null);

    public void Dispose() => _range.Dispose();

    [Fact]
    public void A_hit_is_shown_by_a_number_and_a_blink_on_its_victim_only()
    {
        var victim = _range.AddTarget(new Vector3(5f, 0f, 0f), 100f);
        var bystander = _range.AddTarget(new Vector3(-5f, 0f, 0f), 100f);
        // AddTarget leaves a request to load the view, so some time must pass before WhitenessOf
        // can read the target's renderer.
        _range.Run(0.1f);

        _range.Context.RequestDamage(Nobody, victim.id.value, 25.99f);
        _range.Game.RunFrames(3);

        // The fraction is cut off, not rounded: 25.99 shows as 25, where rounding would give 26.
        // Single also fails if the one hit makes a second label.
        var number = Assert.Single(_range.Game.Runtime.Scenes.FindAll<DamageDealtLabel>());
        Assert.Equal("25", number.Owner.FindInChildren<Label>()!.Text);
        Assert.True(WhitenessOf(victim) > 0f);
        Assert.Equal(0f, WhitenessOf(bystander));
        _range.Run(1f);
        Assert.Equal(0f, WhitenessOf(victim));
    }

    /// <summary>
    /// Health is traced from full: the immune player keeps it all, then two hits in one step take
    /// it to 0 and on to -7. The later hit of 1 finds a dead player and leaves -7 and the death
    /// order of 1 as they are.
    /// </summary>
    [Fact]
    public async Task All_hits_of_a_step_land_but_none_on_the_immune_or_the_dead()
    {
        var player = _range.Player;
        var health = player.health.value;
        await _range.Game.Runtime.Console.Execute("Good true");
        HitPlayer(health);
        Assert.Equal(health, player.health.value);

        await _range.Game.Runtime.Console.Execute("Good false");
        // Both amounts go into one call so that the 7 is requested before the first, deadly hit
        // has been worked off.
        HitPlayer(health, 7f);
        HitPlayer(1f);

        Assert.Equal((-7f, true, 1), (player.health.value, player.isKilled, player.deathOrder.value));
    }

    [Fact]
    public void A_lit_bomber_blows_up_and_hurts_other_teams_up_to_its_radius()
    {
        var bomb = new ExplosiveWeapon
        {
            attackRange = 5f,
            timeToSuicide = 0.5f,
            explosionRange = 9f,
            damage = 10,
        };
        // Distances from the bomber decide the outcome: the player at 4 is within the attack range
        // of 5, which lights the fuse. The teammate at 2 is spared by its team, 8.99 lies inside
        // the blast radius of 9, and 9.01 lies outside.
        var bomber = _range.AddTarget(new Vector3(4f, 0f, 0f), 50f);
        var teammate = _range.AddTarget(new Vector3(6f, 0f, 0f), 50f);
        var inside = _range.AddTarget(new Vector3(4f, 0f, -8.99f), 50f);
        var outside = _range.AddTarget(new Vector3(4f, 0f, 9.01f), 50f);
        // Targets share one team by default, which would shield these two from the blast whatever
        // their distance.
        inside.ReplaceTeam(new Team());
        outside.ReplaceTeam(new Team());
        bomber.AddEquippedWeapon(bomb.CreateForOwner(_range.Game.Contexts, bomber, 1));
        bomber.isKeepLookingForTargetDefender = true;

        // 0.4 s is short of the 0.5 s fuse, and the second run brings the total to 0.8 s, past it.
        _range.Run(0.4f);
        Assert.False(bomber.isKilled);
        _range.Run(0.4f);

        Assert.Equal(
            [50f, 40f, 50f],
            new[] { teammate, inside, outside }.Select(target => target.health.value)
        );
        Assert.Equal(_range.Player.maxHealth.value - 10f, _range.Player.health.value);
    }

    [Fact]
    public void An_instant_hit_that_was_aimed_strikes_after_its_warning()
    {
        var gun = new RangedWeapon
        {
            instantHit = true,
            attackRange = 8f,
            attacksPerSecond = 0.2f,
            damage = 10,
        };
        var sniper = _range.AddTarget(new Vector3(5f, 0f, 0f), 50f);
        var weapon = gun.CreateForOwner(_range.Game.Contexts, sniper, 1);
        // The times frame both checks: at 0.4 s the sign is lit and health is whole, and at 0.8 s
        // the hit of 10 has landed and the sign is off.
        weapon.AddWeaponCooldownLeft(0.3f);
        weapon.isEquipped = true;
        sniper.AddEquippedWeapon(weapon);
        sniper.AddAimingTime(0.5f);
        sniper.isKeepLookingForTargetDefender = true;
        var health = _range.Player.health.value;

        _range.Run(0.4f);
        var sign = Assert
            .Single(_range.Game.Runtime.Scenes.FindAll<EnemyAboutToAttackView>())
            .Owner.Require<Canvas>();
        Assert.Equal((true, health), (sign.Enabled, _range.Player.health.value));

        _range.Run(0.4f);
        Assert.Equal((false, health - 10f), (sign.Enabled, _range.Player.health.value));
    }

    [Fact]
    public void The_player_has_one_health_bar_in_each_round_and_none_in_the_menu()
    {
        // The range has already started one round, so a bar left over from it would show up here
        // or make Single fail in the next.
        _range.Game.ReturnToMenu();
        Assert.Empty(_range.Game.Runtime.Scenes.FindAll<HealthBarView>());
        _range.StartRound();

        HitPlayer(_range.Player.health.value / 4f);

        var bar = Assert.Single(_range.Game.Runtime.Scenes.FindAll<HealthBarView>());
        Assert.Equal(0.75f, bar.progressImage.FillAmount, 0.001f);
    }

    /// <summary>
    /// Needs a target whose view has loaded. Zero means no blink, and anything above it means the
    /// blink is still fading.
    /// </summary>
    private static float WhitenessOf(GameEntity target) =>
        target.view.view.Require<ModelRenderer>().Material.GetFloat("_AdditiveValue");

    /// <summary>
    /// Requests all the damages before any frame runs, so hits of one call share a step while hits
    /// of separate calls do not.
    /// </summary>
    private void HitPlayer(params float[] damages)
    {
        foreach (var damage in damages)
            _range.Context.RequestDamage(Nobody, _range.Player.id.value, damage);
        _range.Game.RunFrames(2);
    }
}
