/*
 * Changes the player's car on a firing range and compares the status widgets with the state behind
 * them. The range has a round running as soon as it is built, so tests start one themselves only
 * for a second pass, after going back to the menu. That second pass shows whether the widgets
 * follow the new round's car and not the old one. Expected icons come from the weapons service,
 * shown ones from the widgets.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>What the top of the round's screen shows of the player's car.</summary>
public sealed class RoundStatusTests : IDisposable
{
    private readonly FiringRange _range = new();

    private GameEntity Player => _range.Player;

    public void Dispose() => _range.Dispose();

    [Fact]
    public void The_weapons_row_shows_the_car_s_weapons_from_the_start_and_each_new_one_at_once()
    {
        var bumperWeapon = _range.Game.Get<WeaponsConfig>().slotWeaponPools[1].pool[0].list[0];
        for (var round = 0; round < 2; round++)
        {
            if (round > 0)
            {
                _range.Game.ReturnToMenu();
                _range.StartRound();
            }
            var starting = WeaponIcons();
            // Two empty lists would be equal and prove nothing.
            Assert.NotEmpty(starting);
            Assert.Equal(starting, ShownWeaponIcons());

            _range.Weapons.Equip(Player, bumperWeapon);
            _range.Run(0.1f);

            Assert.Contains(bumperWeapon.icon, ShownWeaponIcons());
            // Compares the whole row in order, so a doubled, missing or misplaced icon fails as
            // well.
            Assert.Equal(WeaponIcons(), ShownWeaponIcons());
        }
    }

    [Theory]
    [InlineData("coin", "Status/Coins/Icon")]
    [InlineData("upgrade-box", "Status/Weapons")]
    public void What_is_taken_for_the_player_flies_from_where_it_lay_to_its_counter_in_every_round(
        string pickup,
        string counterPath
    )
    {
        for (var round = 0; round < 2; round++)
        {
            if (round > 0)
            {
                _range.Game.ReturnToMenu();
                _range.StartRound();
            }
            // Found anew in each round, since the screen's objects may not outlive it.
            var counter = Find(counterPath).Transform;
            var flights = Find("Status/Flights");
            var camera = _range.Game.Get<CameraService>().MainCamera!;
            var taken = _range
                .Load<Pickup>($"pickups/kinds/{pickup}")
                .Create(_range.Game.Contexts, Player.position.value + Vectors.Right * 3f, Vector3.Zero)!;
            // The pickup counts as taken once its entity is disabled; one more frame lets the
            // flight appear.
            _range.RunUntil(() => !taken.IsEnabled);
            _range.Game.RunFrames();

            var orb = Assert.Single(Flying()).Transform;
            // Depth is dropped because the orb and the counter are compared with it in flat screen
            // space.
            var car = camera.WorldToScreenPoint(Player.position.value) with { Z = 0f };
            // Less than half as far from the car as from the counter: on a straight path, within
            // the first third.
            Assert.True(
                Vector3.Distance(orb.Position, car) < Vector3.Distance(orb.Position, counter.Position) / 2f,
                $"it set off at {orb.Position}, the car is at {car} and the counter at {counter.Position}"
            );

            // The orb must be within 4 units of the counter after 0.45 seconds, and gone half a
            // second later.
            _range.Game.RunSeconds(0.45f);
            Assert.True(Vector3.Distance(orb.Position, counter.Position) < 4f, $"{orb.Position}");
            _range.Game.RunSeconds(0.5f);
            Assert.Empty(Flying());

            // Searches the scene at each call, so it sees the orb appear and vanish.
            IEnumerable<SceneObject> Flying() =>
                flights.FindAllInChildren<UIOrbParticleView>().Select(flying => flying.Owner);
        }
    }

    [Fact]
    public void The_health_bar_throbs_while_health_is_low_and_lights_up_when_a_heal_fills_it()
    {
        var bar = Find("Status/Health");
        var glow = Find("Status/Health/Glow").Require<Image>();
        var fill = Find("Status/Health/Fill").Require<Image>();
        // Remembered before health changes, as the colour the bar must return to.
        var healthy = fill.Color;
        var maximum = Player.maxHealth.value;

        Player.ReplaceHealth(maximum * 0.2f);
        // Throbbing swings the alpha, so one sample could hit a peak. The lowest of a whole second
        // shows the dip.
        var lowest = LowestAlphaWithin(1f);
        Assert.True(glow.Enabled);
        Assert.InRange(lowest, 0f, 0.6f);

        Player.ReplaceHealth(maximum);
        _range.Game.RunSeconds(0.2f);
        // The flash is still visible 0.2 seconds after the heal and must have faded 1.5 seconds
        // later.
        Assert.NotEqual(healthy, fill.Color);
        _range.Game.RunSeconds(1.5f);
        Assert.Equal(healthy, fill.Color);
        Assert.False(glow.Enabled);
        // A lowest value of exactly 1 means the bar did not dip once in that second.
        Assert.Equal(1f, LowestAlphaWithin(1f));

        float LowestAlphaWithin(float seconds)
        {
            var alpha = 1f;
            // Takes about twenty samples per second, close enough not to miss a dip.
            for (var left = seconds; left > 0f; left -= 0.05f)
            {
                _range.Game.RunSeconds(0.05f);
                alpha = MathF.Min(alpha, bar.Require<CanvasGroup>().Alpha);
            }
            return alpha;
        }
    }

    private List<Sprite?> WeaponIcons() =>
        [.. _range.Weapons.GetPlayerEquippedWeapons().Select(weapon => weapon.icon)];

    private List<Sprite?> ShownWeaponIcons() =>
        [
            .. Find("Status/Weapons")
                .FindAllInChildren<EquippedItemWidget>()
                .Select(widget => widget.image.Sprite),
        ];

    private SceneObject Find(string path) => _range.Game.FindObjects(path).Single();
}
