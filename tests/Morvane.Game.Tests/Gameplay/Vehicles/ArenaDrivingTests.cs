using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The player alone in each arena, among its own walls and props.</summary>
public sealed class ArenaDrivingTests
{
    /// <summary>Less than a car's, so that a car pressed against a wall still counts as inside.</summary>
    private const float InsideClearance = 0.5f;

    [Theory]
    [InlineData("arena-desert-1")]
    [InlineData("arena-desert-2")]
    [InlineData("arena-snow-1")]
    [InlineData("arena-snow-2")]
    [InlineData("arena-city-1")]
    [InlineData("arena-city-2")]
    public void Ten_minutes_of_random_steering_stay_inside_the_walls_and_never_wedge_the_car(string arena)
    {
        using var game = new TestGame();
        var level = game.Get<LevelService>().GetCurrentLevelConfig();
        level.sceneName = arena;
        level.botsToSpawn = 0;
        level.stageConfig!.timeForStage = 1000f;
        level.stageConfig.waves = [new Wave { levelToActivate = 1 }];
        game.StartRound();
        game.RunUntil(() => game.Contexts.game.IsStageGoingOn() && !game.IsInTransition);
        Assert.Contains(arena, game.Runtime.Scenes.Loaded.Select(scene => scene.Name));

        var car = game.Contexts.game.playerEntity!;
        var isInside = game
            .Runtime.Scenes.Find<NavigationMesh>()!
            .Survey(game.Runtime.Physics.AllColliders(), InsideClearance);
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        var random = new RandomSource(5);
        for (var stretch = 0; stretch < 40; stretch++)
        {
            var start = car.position.value;
            var farthest = 0f;
            for (var second = 0; second < 15; second++)
            {
                if (game.Runtime.Input.IsPointerHeld)
                    game.Input.ReleasePointer(thumb);
                game.Input.PressPointer(thumb);
                var push = random.InsideUnitCircle().Normalized;
                game.Input.MovePointer(thumb + push * game.Host.Screen.Size.X / 5f);
                game.RunSeconds(1f);

                var position = car.position.value;
                Assert.True(float.IsFinite(position.LengthSquared() + car.rotation.value.Y), $"{position}");
                Assert.True(isInside(position), $"Out at {position}");
                farthest = MathF.Max(farthest, Vector3.Distance(start, position));
            }
            Assert.True(farthest > 5f, $"Wedged at {start}");
        }
    }
}
