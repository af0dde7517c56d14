/*
 * Tests ray casts and sphere overlaps against placed colliders, with expected distances worked out
 * from their shapes.
 */
namespace Morvane.Engine.Tests;

public sealed class QueryTests : PhysicsFixture
{
    [Fact]
    public void A_probe_from_inside_a_car_finds_level_ground_within_its_length()
    {
        Car();
        var origin = new Vector3(0f, 0.5f, 0f);

        // The origin lies inside the car's sphere, yet the hit is the ground 0.5 below; reaching
        // 0.4 falls short and a zero direction hits nothing.
        Assert.True(Physics.CastRay(origin, Vectors.Down, 1f, LayerMask.All, out var hit));
        Assert.Equal(new RayHit(Ground, Vector3.Zero, Vectors.Up, 0.5f), hit);
        Assert.False(Physics.CastRay(origin, Vectors.Down, 0.4f, LayerMask.All, out _));
        Assert.False(Physics.CastRay(origin, Vector3.Zero, 1f, LayerMask.All, out _));
    }

    [Theory]
    [InlineData(-1, TriggerPolicy.Ignore, 9, new[] { 4f, 9.5f, 18.586f })]
    [InlineData(-1, TriggerPolicy.Hit, 2, new[] { 1.5f, 4f })]
    [InlineData(1 << WallLayer, TriggerPolicy.Hit, 9, new[] { 18.586f })]
    public void A_ray_lists_the_nearest_hits_that_it_may(
        int layers,
        TriggerPolicy triggers,
        int room,
        float[] distances
    )
    {
        Wall(0f, 20f, 2f, 2f, yaw: 45f);
        Walker(0f, 10f);
        Car(0f, 5f);
        Place(new Vector3(0f, 1f, 2f), SensorLayer).Add(new SphereCollider { IsTrigger = true });
        var hits = new RayHit[room];

        // The direction has length 7, but distances come back in world units. The wall's turned
        // corner lies at 20 - 1.414 = 18.586, and with room for 2 the nearest are kept.
        int count = Physics.CastRay(
            Vectors.Up,
            Vectors.Forward * 7f,
            float.PositiveInfinity,
            new(layers),
            hits,
            triggers
        );

        Assert.Equal(distances, hits[..count].Select(hit => MathF.Round(hit.Distance, 3)));
    }

    [Fact]
    public void An_overlap_sees_true_shapes_and_a_pooled_object_at_its_new_place()
    {
        // The turned wall's bounding box reaches to about -0.9 on x and z, into the sphere, but
        // its true face stays some 3.7 from the origin.
        Wall(3f, 3f, 10f, 1f, yaw: 45f);
        var walker = Walker(50f, 50f);
        Step();
        walker.Owner.SetActive(false);
        walker.Owner.SetActive(true);
        // The near side is at 1.4 - 0.5 = 0.9, just within the sphere, and no step runs between
        // this move and the query.
        walker.Position = new Vector3(1.4f, 0f, 0f);
        List<Collider> found = [];

        Physics.OverlapSphere(new Vector3(0f, 1.1f, 0f), 1f, LayerMask.All, found);

        Assert.Equal([walker.Owner.Require<Collider>()], found);
    }
}
