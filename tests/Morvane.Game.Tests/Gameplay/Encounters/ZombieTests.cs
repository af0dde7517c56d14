/*
 * Pits zombies against the player's car in a Skirmish that xUnit makes anew for each test case and
 * that Dispose ends. Each test spawns its zombies, runs the game until an event shows in the
 * entities, and then checks health, sounds, views or kills. Time moves only through the Run calls,
 * so a flag set between two of them takes effect in the next. Several tests go round twice in one
 * game, so that the second pass meets whatever the first left behind.
 */
namespace Morvane.Tests;

public sealed class ZombieTests : IDisposable
{
    private readonly Skirmish _skirmish = new();

    private TestGame Game => _skirmish.Game;

    public void Dispose() => _skirmish.Dispose();

    /// <summary>
    /// The bomber needs to land only one hit, the others two in a row, and each kind does so in
    /// both lives.
    /// </summary>
    [Theory]
    [InlineData("walker", 2)]
    [InlineData("runner", 2)]
    [InlineData("brute", 2)]
    [InlineData("spitter", 2)]
    [InlineData("bomber", 1)]
    [InlineData("climber", 2)]
    public void A_zombie_keeps_hurting_a_standing_car_also_in_a_reused_view(string kind, int hits)
    {
        for (var life = 0; life < 2; life++)
        {
            var zombie = _skirmish.Spawn(kind, distance: 8f);
            for (var hit = 0; hit < hits; hit++)
            {
                // The loss is read anew before each wait, so two hits mean two separate rises of
                // the total.
                var lost = _skirmish.HealthLost;
                Game.RunUntil(() => _skirmish.HealthLost > lost);
            }

            // A zombie can be gone after its last hit, so the flag is set only on one that is
            // still enabled.
            if (zombie.IsEnabled)
                zombie.isKilled = true;
            Game.RunSeconds(0.2f);
            Assert.False(zombie.IsEnabled);
        }
        // One kill is due for each of the two lives, whether the zombie was killed here or was
        // gone by itself.
        Assert.Equal(2, Game.Contexts.game.stageEntity!.enemiesKilled.value);
    }

    [Fact]
    public void A_spitter_sounds_its_spit_once_as_each_shot_leaves_also_in_a_reused_view()
    {
        var spit = Game.Runtime.Content.Load<SoundClip>("sounds/zombies/spitter-attack");
        var effects = Game.Get<AudioConfig>().sfxOutput;
        List<float> heard = [];
        List<(SoundMixerGroup? Bus, float Volume)> sources = [];
        Game.Runtime.Sound.Started += (source, clip) =>
        {
            if (clip != spit)
                return;
            heard.Add(Game.Runtime.Time.ScaledTime);
            sources.Add((source.output, source.volume));
        };

        List<float> shots = [];
        for (var life = 0; life < 2; life++)
        {
            var spitter = _skirmish.Spawn("spitter", distance: 8f);
            for (var shot = 0; shot < 2; shot++)
            {
                var before = shots.Count;
                Game.RunUntil(() =>
                {
                    // The wait asks again and again while the last attack time stays the same, so
                    // a time already listed is skipped and each shot is noted once.
                    if (spitter.hasLastAttackTime && !shots.Contains(spitter.lastAttackTime.value))
                        shots.Add(spitter.lastAttackTime.value);
                    return shots.Count > before;
                });
            }
            Game.RunSeconds(0.5f);
            spitter.isKilled = true;
            Game.RunSeconds(0.2f);
        }

        // Zip stops at the shorter list, so only this count catches a missing or a doubled sound.
        Assert.Equal(shots.Count, heard.Count);
        Assert.All(shots.Zip(heard), pair => Assert.Equal(pair.First, pair.Second, 0.05f));
        Assert.All(sources, source => Assert.Equal((effects, 1f), source));
    }

    [Fact]
    public void A_zombie_killed_as_its_jaws_touch_the_car_does_no_harm()
    {
        var zombie = _skirmish.Spawn("walker", distance: 8f);
        Game.RunUntil(() => _skirmish.HealthLost > 0f);
        // Taken after the first bite, so any later change comes from the contact made below.
        var lost = _skirmish.HealthLost;
        var jaws = zombie.equippedWeapon.value.id.value;

        // Killed just as its jaws report the car: it is removed only a step later.
        zombie.isKilled = true;
        // The contact is made by hand from the ids of the jaws and the car, so it is sure to meet
        // a zombie already marked as killed.
        var touch = Game.Contexts.game.CreateEntity();
        touch.AddCollisionWeaponTrigger(jaws, _skirmish.Player.id.value);
        touch.AddCollisionData(default);
        Game.RunFrames(2);

        Assert.Equal(lost, _skirmish.HealthLost);
    }

    [Fact]
    public void One_climber_rides_until_speed_shakes_it_off_and_the_car_hits_it()
    {
        GameEntity[] climbers = [_skirmish.Spawn("climber"), _skirmish.Spawn("climber", -5f)];
        Game.RunSeconds(4f);
        // Fails if neither or both climbers are attached, and otherwise returns the one that
        // rides.
        var rider = Assert.Single(climbers, climber => climber.hasAttachedTarget);
        var view = rider.transform.instance;
        var seat = _skirmish.Player.attachTransfrom.instance;
        Assert.Same(seat, view.Parent);

        climbers.Single(climber => climber != rider).isKilled = true;
        Game.RunUntil(() =>
        {
            // The velocity is set again at every check. At 12 units a second and half a turn a
            // second the car circles with a radius of about 3.8, instead of running off across the
            // arena.
            _skirmish.Player.rigidbody.value.Velocity =
                Rotations.Euler(0f, Game.Runtime.Time.ScaledTime * 180f, 0f).Rotate(Vectors.Forward) * 12f;
            return !rider.hasAttachedTarget;
        });
        Game.RunSeconds(0.3f);
        Assert.NotSame(seat, view.Parent);
        Assert.Equal(0f, view.Position.Y, 0.01f);

        // The hit may remove the climber or only wound it. IsEnabled is asked first, so the health
        // of a removed entity is not read.
        Game.RunUntil(() => !rider.IsEnabled || rider.health.value < rider.maxHealth.value, 0.5f);
    }

    [Fact]
    public void A_round_that_ends_with_a_rider_aboard_leaves_the_next_one_sound()
    {
        for (var round = 0; round < 2; round++)
        {
            var climber = _skirmish.Spawn("climber", distance: 8f);
            Game.RunUntil(() => climber.hasAttachedTarget && _skirmish.HealthLost > 0f);
            // Starts again while the climber is still attached. The second pass then needs a new
            // climber to board and do harm.
            _skirmish.Start();
        }
    }

    [Fact]
    public void A_wanderer_roams()
    {
        var wanderer = _skirmish.Spawn("wanderer");
        var start = wanderer.position.value;

        Game.RunUntil(() => Vector3.Distance(start, wanderer.position.value) > 3f);

        Assert.Equal(0f, wanderer.position.value.Y);
    }
}
