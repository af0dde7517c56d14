/*
 * Steers one car through simulated touches and checks its speed, turning, lean, flashes and
 * picture on screen. The constructor sets up the level and waits until the stage is going on, so
 * every test begins with a car ready to drive. Push holds the stick in a direction, the Run calls
 * let time pass, and the car's components or view then show the result. Tests that expect exact
 * numbers call UseDefaultTuning first, because the round applies upgrades of its own.
 */
using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The player alone in the first arena, steered through the joystick.</summary>
public sealed class DrivingTests : IDisposable
{
    private readonly TestGame _game = new();

    public DrivingTests()
    {
        // The level is changed before StartRound so that the round begins with it. The 1000
        // seconds outlast the longest test, which drives for 40 times 15, or 600, seconds.
        var level = _game.Get<LevelService>().GetCurrentLevelConfig();
        level.botsToSpawn = 0;
        level.stageConfig!.timeForStage = 1000f;
        level.stageConfig.waves = [new Wave { levelToActivate = 1 }];
        _game.StartRound();
        _game.RunUntil(() => _game.Contexts.game.IsStageGoingOn() && !_game.IsInTransition);
    }

    private GameEntity Car => _game.Contexts.game.playerEntity!;

    private Vector2 Thumb => _game.Host.Screen.Size * new Vector2(0.5f, 0.3f);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The default tuning sets the modifier to 1, which gives 0.2 a step. A modifier of 0.5 gives
    /// no less than that, while 2 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(null, 0.2f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(2f, 0.25f)]
    public void The_default_car_gains_speed_evenly_and_never_backwards(float? modifier, float gainPerStep)
    {
        UseDefaultTuning();
        if (modifier is { } value)
            Car.ReplaceAccelerationModifier(value);

        Push(Vector2.UnitY);
        // Stops at the first step that moves the car, so step 1 below meets the first gain. At 0.2
        // a step the limit of 10 is reached at step 50 and at 0.25 at step 40, and the steps left
        // over check that it holds.
        _game.RunUntil(() => Car.velocity.value.Length() > 0f);
        for (var step = 1; step < 55; step++, _game.RunFrames())
            Assert.Equal(MathF.Min(step * gainPerStep, 10f), Car.velocity.value.Z, 0.001f);
    }

    [Fact]
    public void The_default_car_turns_four_degrees_a_step_at_full_lock_and_stops_when_let_go()
    {
        UseDefaultTuning();
        Push(Vector2.UnitY);
        _game.RunFrames(55);
        Push(Vector2.UnitX);
        // Stops at the first step that turns the car, so the angle read next is that of a single
        // step.
        _game.RunUntil(() => Car.rotation.value.Y > 0.1f);
        Assert.Equal(4f, Car.rotation.value.Y, 0.01f);

        _game.Input.ReleasePointer(Thumb);
        _game.RunSeconds(0.4f);
        Assert.Equal(0f, Car.velocity.value.Length(), 0.001f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_car_glides_at_any_frame_rate_and_the_camera_pulls_back_with_speed(int framesPerSecond)
    {
        var camera = _game.Get<CameraService>().MainCamera!;
        // The smoothness is measured on the part of the view that is drawn between steps, not on
        // the entity's position.
        var shown = Car
            .transform.instance.Owner.FindInChildren<InterpolatedPositionOffsetListener>()!
            .Transform;
        _game.FrameTime = 1.0 / framesPerSecond;
        _game.RunSeconds(1f);
        var distanceAtRest = Vector3.Distance(camera.Transform.Position, shown.Position);

        Push(Vector2.UnitY);
        _game.RunSeconds(1.5f);
        // A fixed point on the floor, projected anew in every frame to show how the ground
        // scrolls.
        var ground = shown.Position with { Y = 0f };
        var frames = new List<(Vector3 Car, Vector2 CarOnScreen, Vector2 GroundOnScreen)>();
        // Half a second is sampled with one frame more, so 60 frames a second give 31 samples and
        // 30 pairs.
        for (var frame = 0; frame <= framesPerSecond / 2; frame++, _game.RunFrames())
            frames.Add((shown.Position, OnScreen(shown.Position), OnScreen(ground)));

        // The car covers the same ground in every frame, holds still in the picture as the camera
        // follows it, and the ground slides by without a stutter.
        var speed = Car.velocity.value.Length();
        var pairs = frames.Zip(frames.Skip(1)).ToArray();
        Assert.All(
            pairs,
            p =>
                Assert.Equal(
                    speed,
                    Vector3.Distance(p.First.Car, p.Second.Car) * framesPerSecond,
                    speed / 100f
                )
        );
        var carSteps = pairs.Select(p => p.Second.CarOnScreen - p.First.CarOnScreen).ToArray();
        // Compares each move on screen with the next one, so a slow, even drift passes and a jump
        // of more than 0.05 pixels fails.
        Assert.All(
            carSteps.Zip(carSteps.Skip(1)),
            p => Assert.InRange((p.Second - p.First).Length(), 0f, 0.05f)
        );
        var scroll = pairs
            .Select(p => Vector2.Distance(p.First.GroundOnScreen, p.Second.GroundOnScreen))
            .ToArray();
        // Neighbouring frames may differ by 2 percent, which leaves room for the slow change of
        // perspective.
        Assert.All(scroll.Zip(scroll.Skip(1)), p => Assert.Equal(p.First, p.Second, p.First / 50f));
        Assert.True(Vector3.Distance(camera.Transform.Position, shown.Position) > distanceAtRest * 1.15f);

        Vector2 OnScreen(Vector3 point) => camera.WorldToScreenPoint(point).AsVector2();
    }

    [Fact]
    public void Both_kinds_of_speed_upgrade_raise_the_limit()
    {
        UseDefaultTuning();
        Car.ReplaceMaxSpeedModifier(1f);
        _game.Get<MetaCarService>().GetActiveCar()!.ReplaceMaxSpeedModifier(2f);
        // Far above the limit, so one frame must cut it to the base of 10 plus 1 from the round's
        // car and 2 from the garage's car.
        Car.rigidbody.value.Velocity = new Vector3(0f, 0f, 30f);
        _game.RunFrames();
        Assert.Equal(13f, Car.velocity.value.Length(), 0.001f);
    }

    [Fact]
    public void The_body_leans_into_a_bend_and_the_wheels_turn()
    {
        var model = Car.transform.instance.Owner;
        var wheel = model.FindInChildren<WheelRotator>()!.Transform;
        Push(Vector2.UnitY);
        _game.RunSeconds(0.6f);
        Push(Vector2.UnitX);
        _game.RunSeconds(0.3f);
        var before = wheel.LocalRotation;
        _game.RunFrames();

        // The car turns right, so the roof tips to the right.
        var roof = model.FindInChildren<LeanView>()!.leanView!.Up;
        // The roof's up direction has a part towards the car's right only if it tips that way;
        // 0.02 is a little over one degree.
        Assert.True(Vector3.Dot(roof, model.Transform.Right) > 0.02f);
        Assert.True(Rotations.Angle(before, wheel.LocalRotation) > 1f);
    }

    [Fact]
    public void Every_hit_flashes_also_after_a_heal()
    {
        var flash = Car.transform.instance.Owner.FindInChildren<CarDamageFlashVFX>()!;
        var full = Car.health.value;
        // 0.85 is a loss after the heal to 0.9, though still above the earlier 0.8, so the flash
        // must compare with the last value and not the lowest. The half second below lets one
        // flash end before the next check.
        foreach (var (share, flashes) in new[] { (0.8f, true), (0.9f, false), (0.85f, true) })
        {
            Car.ReplaceHealth(full * share);
            _game.RunFrames(2);
            Assert.Equal(flashes, flash.Owner.Require<ModelRenderer>().SharedMaterial == flash.flashMaterial);
            _game.RunSeconds(0.5f);
        }
    }

    [Fact]
    public void A_stick_held_to_the_end_of_a_round_does_not_reach_into_the_next()
    {
        // The pointer is never released, so the stick is still held when the round ends.
        Push(Vector2.UnitX);
        _game.RunSeconds(0.2f);
        _game.ReturnToMenu();
        _game.StartRound();
        Assert.Equal(Vector2.Zero, _game.Contexts.input.joystickInput.value);
    }

    [Fact]
    public void Ten_minutes_of_random_steering_never_leave_the_walls_or_wedge_the_car()
    {
        const float reach = 15f;
        BuildPen(reach);
        // A fixed seed repeats the same drive in every run, so a failure can be reproduced.
        var random = new RandomSource(5);
        for (var stretch = 0; stretch < 40; stretch++)
        {
            var start = Car.position.value;
            var farthest = 0f;
            for (var second = 0; second < 15; second++)
            {
                Push(random.InsideUnitCircle().Normalized);
                _game.RunSeconds(1f);
                var position = Car.position.value;
                Assert.True(
                    MathF.Abs(position.X) < reach && MathF.Abs(position.Z) < reach,
                    $"Out at {position}"
                );
                farthest = MathF.Max(farthest, Vector3.Distance(start, position));
            }
            // Judged by the farthest point of the whole stretch, so a car that comes back to its
            // start is not taken for wedged.
            Assert.True(farthest > 5f, $"Wedged at {start}");
        }
    }

    private void UseDefaultTuning()
    {
        // A round starts with the first level of each upgrade applied.
        Car.ReplaceAccelerationModifier(1f);
        Car.ReplaceMaxSpeedModifier(0f);
        // The new object replaces the whole config, so the layers and the lean setting have to be
        // carried over from the old one.
        Car.ReplaceCarMovementConfig(
            new CarMovementConfig
            {
                collidableLayers = Car.carMovementConfig.value.collidableLayers,
                maximumSteerAngle = 45f,
                maxLeanAngle = 10f,
                leanWhenSteering = Car.carMovementConfig.value.leanWhenSteering,
            }
        );
    }

    /// <summary>
    /// The pointer stays down on return, so the direction holds until the next Push or a release. A
    /// pointer already held is let go first, which makes each push a new press at Thumb, dragged by
    /// a fifth of the screen's width.
    /// </summary>
    private void Push(Vector2 direction)
    {
        if (_game.Runtime.Input.IsPointerHeld)
            _game.Input.ReleasePointer(Thumb);
        _game.Input.PressPointer(Thumb);
        _game.Input.MovePointer(Thumb + direction * _game.Host.Screen.Size.X / 5f);
    }

    /// <summary>Four walls near the start, so that the car meets walls and corners all the time.</summary>
    private void BuildPen(float reach)
    {
        for (var yaw = 0f; yaw < 360f; yaw += 90f)
        {
            var wall = _game.Runtime.Scenes.Create("Wall");
            wall.Layer = _game.Get<ContentLibrary>().Layers.IndexOf("Obstacles");
            wall.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
            // Needs the rotation set above, since Forward follows from it. With a reach of 15 the
            // middle of each wall lies 15 from the origin, and its thickness of 2 puts the inner
            // face at 14.
            wall.Transform.Position = wall.Transform.Forward * reach;
            wall.Add<BoxCollider>().Size = new Vector3(2f * reach, 8f, 2f);
        }
    }
}
