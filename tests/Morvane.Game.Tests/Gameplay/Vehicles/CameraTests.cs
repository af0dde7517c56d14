/*
 * Checks how the main camera follows the player and how it jolts when a car is damaged. The round
 * tests play twice in one game, returning to the menu in between, so that the second round runs on
 * services already used. The last test stays out of rounds and builds its own car with a camera
 * and an impulse source.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestGame _game = new();

    private Camera Camera => _game.Get<CameraService>().MainCamera!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void In_every_round_the_camera_follows_the_player_and_shakes_when_the_car_is_hit()
    {
        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            var player = _game.Contexts.game.playerEntity!;
            player.ReplacePosition(new Vector3(7f, 0f, 0f));
            player.isWasForceMoved = true;
            _game.RunSeconds(1f);

            // Half the width is the middle of the picture, so the car may sit between 0.35 and
            // 0.65.
            Assert.Equal(0.5f, Camera.WorldToViewportPoint(player.position.value).X, 0.15f);
            Assert.Equal(0f, _game.Contexts.meta.cameraYRotation.value, 0.01f);

            var calm = Camera.Transform.Rotation;
            _game.Contexts.game.RequestDamage(player.id.value, player.id.value, 1f);
            _game.RunUntil(() => Camera.Transform.Rotation != calm, timeout: 0.2f);
            // The rotation must come back to exactly the calm value, so a shake that leaves the
            // camera tilted fails.
            _game.RunUntil(() => Camera.Transform.Rotation == calm, timeout: 1f);
            _game.ReturnToMenu();
        }
    }

    [Fact]
    public void A_rival_s_wreck_kicks_the_camera_in_every_round()
    {
        for (var round = 0; round < 2; round++)
        {
            _game.StartRound();
            _game.RunSeconds(1f);
            var rival = _game.Contexts.game.GetGroup(GameMatcher.Health).First(e => e.isCar && !e.isPlayer);
            var calm = Camera.Transform.Position;
            _game.Contexts.game.RequestDamage(rival.id.value, rival.id.value, 1e6f);
            _game.RunFrames(2);
            Assert.True(rival.isKilled, "the rival was not wrecked");
            Assert.True(
                _game.TryRunUntil(() => Vector3.Distance(Camera.Transform.Position, calm) > 0.05f, 0.2f),
                "the camera did not kick"
            );
            _game.ReturnToMenu();
        }
    }

    [Fact]
    public void Only_a_loss_of_health_fires_the_impulse()
    {
        var root = new SceneObject("Car");
        root.Add<ImpulseSource>();
        root.Add<GenerateImpulseOnHealthLost>();
        // The top priority lets this camera drive the main one. It rests at the origin, so any
        // other position below is a jolt.
        root.Add(new VirtualCamera { priority = int.MaxValue });
        var car = _game.Contexts.game.CreateEntity();
        car.AddHealth(50f);
        car.AddMaxHealth(100f);
        car.AddLoadViewRequest(new Template(root));
        _game.RunFrames(3);

        // From 50, the step to 80 is a heal, 70 a loss, and 75 a heal though still under the
        // maximum of 100. The half second after each lets a jolt die away before the next.
        foreach (var (health, jolts) in new[] { (80f, false), (70f, true), (75f, false) })
        {
            car.ReplaceHealth(health);
            Assert.Equal(jolts, _game.TryRunUntil(() => Camera.Transform.Position != Vector3.Zero, 0.1f));
            _game.RunSeconds(0.5f);
        }
    }
}
