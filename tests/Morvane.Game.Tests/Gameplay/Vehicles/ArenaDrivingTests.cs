using System.Numerics;
using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>The player alone in each arena, among its own walls and props.</summary>
public sealed class ArenaDrivingTests
{
    /// <summary>Less than a car's, so that a car pressed against a wall still counts as inside.</summary>
    private const float InsideClearance = 0.5f;

    /// <summary>
    /// Where a player picks out the car: its roof, both flanks and its back. The bonnet is left out, since a car
    /// that noses into a wall pushes it under the top of the wall, as any wall taller than the car would hide it.
    /// </summary>
    private static readonly (string Name, Vector3 Local)[] CarOutline =
    [
        ("roof", new(0f, 1.7f, 0f)),
        ("left side", new(-0.8f, 1f, 0f)),
        ("right side", new(0.8f, 1f, 0f)),
        ("back", new(0f, 1.2f, -0.9f)),
    ];

    public static TheoryData<string> Arenas =>
        ["arena-desert-1", "arena-desert-2", "arena-snow-1", "arena-snow-2", "arena-city-1", "arena-city-2"];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Ten_minutes_of_random_steering_stay_inside_the_walls_and_never_wedge_the_car(string arena)
    {
        using var game = StartAlone(arena);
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

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Driven_down_the_screen_into_the_wall_the_car_stays_in_sight_before_the_walls_scenery(
        string arena
    )
    {
        using var game = StartAlone(arena);
        var car = game.Contexts.game.playerEntity!;
        var camera = game.Get<CameraService>().MainCamera!;
        var walls = WallTriangles(game);
        var thumb = game.Host.Screen.Size * new Vector2(0.5f, 0.3f);
        // Screen pixels count up from the bottom.
        var down = new Vector2(0f, -game.Host.Screen.Size.Y / 8f);
        List<string> hidden = [];
        List<Vector3> ends = [];
        for (var x = -36f; x <= 36f; x += 4f)
        {
            car.ReplacePosition(new Vector3(x, 0f, -15f));
            car.isWasForceMoved = true;
            game.Input.PressPointer(thumb);
            game.Input.MovePointer(thumb + down);
            game.RunSeconds(5f);
            game.Input.ReleasePointer(thumb + down);

            ends.Add(car.position.value);
            var body = car.view.view.Transform;
            var from = camera.Transform.Position;
            foreach (var (name, local) in CarOutline)
            {
                var point = body.TransformPoint(local);
                var onScreen = camera.WorldToViewportPoint(point);
                if (
                    onScreen.X is < 0f or > 1f
                    || onScreen.Y is < 0f or > 1f
                    || walls.Any(t => t.Cuts(from, point))
                )
                    hidden.Add($"{name} of the car at {car.position.value:F1}");
            }
        }

        // Props in the way stop some runs short; the rest must have come to the bottom edge.
        Assert.True(ends.Count(end => end.Z < -35f) >= ends.Count * 2 / 3, string.Join(' ', ends));
        Assert.Empty(hidden);
    }

    private static TestGame StartAlone(string arena)
    {
        var game = new TestGame();
        var level = game.Get<LevelService>().GetCurrentLevelConfig();
        level.sceneName = arena;
        level.botsToSpawn = 0;
        level.stageConfig!.timeForStage = 1000f;
        level.stageConfig.waves = [new Wave { levelToActivate = 1 }];
        game.StartRound();
        game.RunUntil(() => game.Contexts.game.IsStageGoingOn() && !game.IsInTransition);
        Assert.Contains(arena, game.Runtime.Scenes.Loaded.Select(scene => scene.Name));
        return game;
    }

    /// <summary>The solid triangles of the scenery that lines the arena, where they stand.</summary>
    private static List<Triangle> WallTriangles(TestGame game)
    {
        List<Triangle> triangles = [];
        foreach (var rim in game.Runtime.Scenes.FindAll<ModelRenderer>().Where(r => r.Owner.Name == "Rim"))
        {
            var mesh = rim.Model!.Mesh;
            var solid = mesh.Indices.AsSpan(0, mesh.StartOf(MeshSection.Translucent));
            for (var i = 0; i < solid.Length; i += 3)
                triangles.Add(
                    new Triangle(
                        rim.Transform.TransformPoint(mesh.Vertices[solid[i]].Position),
                        rim.Transform.TransformPoint(mesh.Vertices[solid[i + 1]].Position),
                        rim.Transform.TransformPoint(mesh.Vertices[solid[i + 2]].Position)
                    )
                );
        }

        Assert.NotEmpty(triangles);
        return triangles;
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        /// <summary>Whether the segment between two points passes through the triangle.</summary>
        public bool Cuts(Vector3 from, Vector3 to)
        {
            var along = to - from;
            var (ab, ac) = (B - A, C - A);
            var p = Vector3.Cross(along, ac);
            var determinant = Vector3.Dot(ab, p);
            if (MathF.Abs(determinant) < 1e-9f)
                return false;
            var t = from - A;
            var u = Vector3.Dot(t, p) / determinant;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(along, q) / determinant;
            var s = Vector3.Dot(ac, q) / determinant;
            return u >= 0f && v >= 0f && u + v <= 1f && s > 0f && s < 1f;
        }
    }
}
