/*
 * Tests how bodies move, collide and come back from the pool. Cars and walkers are placed through
 * the fixture, driven mostly by setting velocities before each step, and judged by position, speed
 * or contact log. Expected resting places follow from a car radius of 1, a walker radius of 0.5
 * and half the wall's thickness. Switching an owner off and on plays the part of a trip through
 * the pool.
 */
namespace Morvane.Engine.Tests;

public sealed class RigidBodyTests : PhysicsFixture
{
    [Fact]
    public void A_body_moves_as_driven_for_the_length_of_the_step_and_then_coasts_to_a_halt()
    {
        var car = Car();
        car.Drag = 3f;
        car.Velocity = new Vector3(0f, 0f, 10f);
        car.MoveRotation(Rotations.Euler(0f, 90f, 0f));

        Physics.Step(0f);
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (car.Position, car.Rotation));

        // Drag takes nothing from this first step: 10 * 0.01 = 0.1 is covered in full and the
        // speed still reads 10.
        Physics.Step(0.01f);
        AssertNear(new Vector3(0f, 0f, 0.1f), car.Position);
        AssertNear(new Vector3(0f, 0f, 10f), car.Velocity);
        AssertNear(Vector3.UnitX, car.Transform.Forward);

        Step(200);
        AssertNear(Vector3.Zero, car.Velocity);
    }

    [Fact]
    public void A_wall_takes_only_the_speed_that_heads_into_it_and_reports_one_collision()
    {
        var wall = Wall(0f, 3f, 100f, 1f);
        var car = Car();
        var log = car.Owner.Add<ContactLog>();

        // Two seconds at 6 give x = 12, while z stops at 3 - 0.5 - 1 = 1.5. The car is driven into
        // the wall again at each step, yet the lasting contact counts once.
        Step(100, () => car.Velocity = new Vector3(6f, 0f, 8f));

        AssertNear(new Vector3(6f, 0f, 0f), car.Velocity, 0.1f);
        AssertNear(new Vector3(12f, 0f, 1.5f), car.Position, 0.1f);
        var collision = Assert.Single(log.Collisions);
        Assert.Same(wall, collision.Other);
        AssertNear(-Vector3.UnitZ, collision.Normal, 0.02f);
    }

    [Fact]
    public void A_car_ploughs_through_a_walker_and_hits_it_afresh_when_it_returns_from_the_pool()
    {
        var car = Car();
        var log = car.Owner.Add<ContactLog>();
        var walker = Walker(0f, 3f);

        // The car covers about 4 units, and the walker, kept 1.5 ahead of its centre, ends near
        // 5.5.
        Step(20, () => car.Velocity = new Vector3(0f, 0f, 10f));
        Assert.True(car.Velocity.Z > 9.9f && walker.Position.Z > 5f);
        Assert.Single(log.Collisions);

        walker.Owner.SetActive(false);
        walker.Owner.SetActive(true);
        // Two units ahead is clear of the contact distance of 1.5, so the second collision comes
        // from the car closing the gap, not from an overlap.
        walker.Position = car.Position + new Vector3(0f, 0f, 2f);
        Assert.Equal(Vector3.Zero, walker.Velocity);
        Step(10);
        Assert.Equal(2, log.Collisions.Count);
    }

    [Fact]
    public void Walkers_met_in_one_step_are_reported_in_the_order_in_which_they_came_into_the_world()
    {
        var car = Car();
        var log = car.Owner.Add<ContactLog>();
        float[] bearings = [200f, 40f, 320f, 120f, 0f, 260f, 80f, 160f];
        // At 1.3 from the car's centre all eight overlap it at once; the unsorted bearings keep
        // angle order from passing as creation order.
        var walkers = bearings
            .Select(yaw => Rotations.Euler(0f, yaw, 0f).Rotate(Vector3.UnitZ) * 1.3f)
            .Select(place => Walker(place.X, place.Z).Owner.Require<Collider>())
            .ToArray();

        Step();

        Assert.Equal(walkers, log.Collisions.Select(collision => collision.Other));
    }

    [Fact]
    public void A_walker_is_held_at_height_0_until_a_blast_throws_it_and_it_lands_again()
    {
        var walker = Walker(2f, 0f);
        var agent = walker.Owner.Require<NavigationAgent>();
        walker.Position += Vector3.UnitY;
        // With the agent enabled, neither the raised start nor the upward velocity survives the
        // steps.
        Step(3, () => walker.Velocity = new Vector3(0f, 3f, 0f));
        Assert.Equal(new Vector3(2f, 0f, 0f), walker.Position);

        agent.Enabled = false;
        walker.UsesGravity = true;
        walker.AddExplosionImpulse(10f, Vector3.Zero, radius: 4f, lift: 1.5f);
        // (4, 3) is 5 along (0.8, 0.6), the direction from a point 1.5 below the centre; 5 is half
        // of 10, for a distance of half the radius.
        AssertNear(new Vector3(4f, 3f, 0f), walker.Velocity);
        Step(5);
        Assert.True(walker.Position.Y > 0.2f);

        Step(40);
        Assert.InRange(walker.Position.Y, -0.1f, 0f);
        agent.Enabled = true;
        Step();
        Assert.Equal(0f, walker.Position.Y);
    }

    [Fact]
    public void A_rider_is_carried_without_shoving_the_car_and_is_solid_again_once_off()
    {
        var car = Car();
        var rider = Walker(0.5f, 0f);
        rider.Transform.SetParent(car.Transform);
        rider.IsKinematic = true;

        // The rider overlaps the car throughout; the last assertion shows the two being pushed
        // apart once the parent link and IsKinematic are undone.
        Step(50, () => car.Velocity = new Vector3(0f, 0f, 5f));
        AssertNear(new Vector3(0f, 0f, 5f), car.Position);
        AssertNear(new Vector3(0.5f, 0f, 5f), rider.Position);

        rider.Transform.SetParent(null);
        rider.IsKinematic = false;
        Step(50, () => car.Velocity = Vector3.Zero);
        Assert.True(Vector3.Distance(car.Position, rider.Position) > 1.4f);
    }

    [Fact]
    public void Walkers_that_appear_in_one_place_or_in_a_wall_come_free()
    {
        Wall(20f, 0f, 2f, 20f);
        RigidBody[] walkers = [Walker(0f, 0f), Walker(0f, 0f), Walker(19.4f, 0f)];

        // Zeroing the velocities leaves separation as the cause of movement. The third walker
        // starts inside the wall, whose near face at 19 less 0.5 gives 18.5.
        Step(50, () => Array.ForEach(walkers, walker => walker.Velocity = Vector3.Zero));

        Assert.InRange(Vector3.Distance(walkers[0].Position, walkers[1].Position), 0.9f, 1.5f);
        AssertNear(new Vector3(18.5f, 0f, 0f), walkers[2].Position, 0.1f);
    }

    [Fact]
    public void Ten_minutes_of_wild_driving_among_walkers_stay_inside_the_walls()
    {
        foreach (float side in new[] { -15f, 15f })
        {
            Wall(side, 0f, 1f, 31f);
            Wall(0f, side, 31f, 1f);
        }
        var car = Car();
        for (int i = 0; i < 6; i++)
            Walker(2 * i - 6f, 5f);

        var random = new Random(3);
        for (int turn = 0; turn < 300; turn++)
        {
            var velocity = Rotations.Euler(0f, random.Next(360), 0f).Rotate(Vectors.Forward) * 25f;
            // 300 turns of 100 steps make 600 seconds; at 25 the car moves 0.5 a step, half the
            // wall's thickness.
            Step(100, () => car.Velocity = velocity);
            // The inner faces are at 14.5, so the centre should stop at 13.5; a limit of 14 allows
            // half a unit of penetration.
            Assert.True(
                Vector3.LessThanAll(Vector3.Abs(car.Position), new Vector3(14f)),
                $"At {car.Position}"
            );
        }
    }

    [Fact]
    public void Only_listed_layers_meet()
    {
        // The pair is listed from the wall's side and still stops the car at 1.5, while the walker
        // passes wall and sensor to reach 10.
        Physics.Configure(
            new PhysicsSettings { contacts = [new() { layer = WallLayer, meets = LayerMask.Of(CarLayer) }] }
        );
        Wall(0f, 3f, 100f, 1f);
        var (car, walker) = (Car(), Walker(5f, 0f));
        var log = walker.Owner.Add<ContactLog>();
        Place(new Vector3(5f, 1f, 5f), SensorLayer).Add(new SphereCollider { IsTrigger = true });

        Step(50, () => car.Velocity = walker.Velocity = new Vector3(0f, 0f, 10f));

        Assert.Equal((1.5f, 10f), (MathF.Round(car.Position.Z, 1), MathF.Round(walker.Position.Z, 1)));
        Assert.Empty(log.Entered);
    }

    [Fact]
    public void A_body_that_goes_back_to_the_pool_makes_no_garbage()
    {
        var walker = Walker(0f, 3f);
        // The first return fills what the engine keeps for the next ones.
        Step(1);
        walker.Owner.SetActive(false);
        walker.Owner.SetActive(true);
        long allocated = 0;
        for (var i = 0; i < 10; i++)
        {
            Step(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            walker.Owner.SetActive(false);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            walker.Owner.SetActive(true);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_crowd_keeps_its_distance_makes_no_garbage_and_moves_the_same_way_every_time()
    {
        using var second = new RigidBodyTests();
        // Each instance has a world of its own, and exact equality of the positions leaves no room
        // for rounding differences between the runs.
        Assert.Equal(second.PressCrowdTogether(), PressCrowdTogether());
    }

    private Vector3[] PressCrowdTogether()
    {
        var crowd = Enumerable
            .Range(0, 64)
            .Select(i => Walker(i % 8 * 1.3f - 5f, i / 8 * 1.2f - 4f))
            .ToArray();
        Action press = () =>
            Array.ForEach(crowd, walker => walker.Velocity = -walker.Position.Normalized * 3f);
        Step(300, press);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Step(50, press);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 50, 0, 500);

        Vector3[] places = [.. crowd.Select(walker => walker.Position)];
        // Single because each walker finds itself; another one closer than 0.6 would make two.
        Assert.All(places, a => Assert.Single(places, b => Vector3.Distance(a, b) < 0.6f));
        return places;
    }
}
