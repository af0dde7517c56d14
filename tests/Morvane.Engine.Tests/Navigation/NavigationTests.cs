/*
 * Tests path finding on a flat arena fenced by four walls, with a fifth across the way from the
 * centre towards positive z. The constructor adds the mesh and walls to the floor that the base
 * fixture has already placed. Some tests query the navigation world directly, others let an agent
 * move a walker's body by alternating engine frames with physics steps.
 */
namespace Morvane.Engine.Tests;

public sealed class NavigationTests : PhysicsFixture
{
    private readonly NavigationPath _path = new();
    private readonly NavigationMesh _mesh;

    public NavigationTests()
    {
        // Clearance keeps paths half a unit off the walls: the border's inner face at 39 gives
        // 38.5 as the furthest reachable coordinate.
        _mesh = Engine.Create().Add(new NavigationMesh { obstacleLayers = LayerMask.All, clearance = 0.5f });
        Wall(0f, 40f, 82f, 2f);
        Wall(0f, -40f, 82f, 2f);
        Wall(40f, 0f, 2f, 82f);
        Wall(-40f, 0f, 2f, 82f);
        // Spans x -3 to 7 and z 9 to 11, so with clearance the shorter way round passes x = -3.5,
        // not 7.5.
        Wall(2f, 10f, 10f, 2f);
    }

    private NavigationWorld Navigation => Engine.Runtime.Navigation;

    [Theory]
    [InlineData(20f, 5f, PathStatus.Complete, new[] { 0f, 0f, 20f, 5f })]
    [InlineData(0f, 20f, PathStatus.Complete, new[] { 0f, 0f, -3.5f, 8.5f, -3.5f, 11.5f, 0f, 20f })]
    [InlineData(0f, 9.5f, PathStatus.Partial, new[] { 0f, 0f, 0f, 8.5f })]
    [InlineData(45f, 0f, PathStatus.Partial, new[] { 0f, 0f, 38.5f, 0f })]
    [InlineData(90f, 0f, PathStatus.Invalid, new float[0])]
    public void A_path_takes_the_shortest_way_as_far_as_it_can(
        float x,
        float z,
        PathStatus status,
        float[] corners
    )
    {
        // A goal inside a wall or just past the border gives a partial path to the nearest
        // reachable point; one at 90 gives no corners at all.
        Navigation.CalculatePath(Vectors.Up, new Vector3(x, 1f, z), _path);

        Assert.Equal((status, corners.Length / 2), (_path.Status, _path.Corners.Length));
        for (int i = 0; i < _path.Corners.Length; i++)
            AssertNear(new Vector3(corners[2 * i], 0f, corners[2 * i + 1]), _path.Corners[i], 0.1f);
    }

    [Fact]
    public void Sampling_finds_walkable_ground_within_reach_and_nothing_without_a_mesh()
    {
        // The blocked strip ends at z = 11.5, one unit away, so a reach of 0.9 misses and 1.1
        // succeeds.
        var inWall = new Vector3(0f, 0f, 10.5f);
        Assert.False(Navigation.TrySamplePosition(inWall, 0.9f, out _));
        Assert.True(Navigation.TrySamplePosition(inWall, 1.1f, out var nearest));
        AssertNear(new Vector3(0f, 0f, 11.5f), nearest, 0.1f);

        _mesh.Enabled = false;
        Assert.False(Navigation.TrySamplePosition(Vector3.Zero, 5f, out _));
        Assert.False(Navigation.CalculatePath(Vector3.Zero, Vector3.One, _path));
    }

    [Fact]
    public void In_a_cluttered_arena_replanning_every_stride_always_arrives_and_never_crosses_a_wall()
    {
        var random = new Random(7);
        float Between(float low, float high) => low + random.NextSingle() * (high - low);
        // The fixed seed repeats the same clutter on each run. i % 2 is 0 or 1, so even walls keep
        // yaw 0 and odd ones are turned.
        for (int i = 0; i < 90; i++)
            Wall(
                Between(-38f, 38f),
                Between(-38f, 38f),
                Between(1f, 8f),
                Between(1f, 3f),
                i % 2 * Between(0f, 180f)
            );

        for (int trip = 0; trip < 200; trip++)
        {
            var goal = new Vector3(Between(-38f, 38f), 0f, Between(-38f, 38f));
            Assert.True(
                Navigation.CalculatePath(new Vector3(Between(-38f, 38f), 0f, Between(-38f, 38f)), goal, _path)
            );
            // Replans from a point up to one unit further on until two corners, a straight run,
            // are left; the stride limit turns endless dithering into a failure.
            for (int stride = 0; _path.Corners.Length > 2; stride++)
            {
                var (here, way) = (_path.Corners[0], _path.Corners[1] - _path.Corners[0]);
                Assert.True(stride < 300, $"Stuck at {here} on the way to {goal}");
                // Raised by one unit to cross the walls, which stand from 0 to 3, without grazing
                // the floor.
                Assert.False(Physics.CastRay(here + Vectors.Up, way, way.Length(), LayerMask.All, out _));
                Assert.True(Navigation.CalculatePath(here + way.ClampLength(1f), goal, _path));
            }
        }
    }

    [Fact]
    public void An_agent_walks_round_a_wall_and_waits_while_stopped()
    {
        var agent = Walker(0f, 0f).Owner.Require<NavigationAgent>();
        var goal = new Vector3(0f, 0f, 20f);
        agent.Speed = 10f;
        Assert.True(agent.IsOnMesh && agent.SetDestination(goal));
        // About 9.19 to the first corner, 3 past the wall and 9.19 to the goal make 21.4.
        Assert.Equal(21.4f, agent.RemainingDistance, 0.2f);

        agent.IsStopped = true;
        Engine.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        agent.IsStopped = false;
        for (int frame = 0; frame < 150; frame++)
        {
            Engine.RunFrames();
            Step();
        }
        AssertNear(goal, agent.Transform.Position);
        Assert.Equal((false, 0f), (agent.HasPath, agent.RemainingDistance));
        Assert.True(agent.Transform.Forward.Z > 0.9f);
    }

    [Fact]
    public void An_agent_that_lands_beyond_the_walls_is_put_back_inside()
    {
        var walker = Walker(44f, 0f);

        Engine.RunFrames();
        Step();

        AssertNear(new Vector3(38.5f, 0f, 0f), walker.Position, 0.1f);
    }
}
