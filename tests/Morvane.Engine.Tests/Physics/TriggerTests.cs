/*
 * Tests trigger entries and exits: who is told, how often, and what fast movers meet. The
 * constructor switches the floor off, so the logs hold no contact with it. ContactLog components
 * record the events, and Shoot builds a small trigger that flies along z at height 1.
 */
namespace Morvane.Engine.Tests;

public sealed class TriggerTests : PhysicsFixture
{
    public TriggerTests() => Ground.Enabled = false;

    [Fact]
    public void Driving_over_a_pad_tells_both_sides_once_on_the_way_in_and_out()
    {
        var pad = Place(new Vector3(0f, 0f, 4f), SensorLayer);
        var sensor = pad.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2f) });
        var padLog = pad.Add<ContactLog>();
        var car = Car();
        var carLog = car.Owner.Add<ContactLog>();
        car.Velocity = new Vector3(0f, 0f, 10f);

        // The pad spans z 3 to 5, so the car of radius 1 touches it from z = 2 to 6; 20 steps
        // bring it to 4 and 40 to 8.
        Step(20);
        Assert.Equal((1, 0), (padLog.Entered.Count, padLog.Exited.Count));

        Step(20);
        Assert.Equal([car.Owner.Require<Collider>()], padLog.Exited);
        Assert.Equal([sensor, sensor], carLog.Entered.Concat(carLog.Exited));
        Assert.Equal(10f, car.Velocity.Z);
    }

    [Fact]
    public void A_trigger_follows_its_transform_and_size_and_enters_afresh_after_either_side_is_switched()
    {
        var car = Car().Owner.Require<Collider>();
        var pickup = Place(new Vector3(9f, 1f, 0f), SensorLayer).Add(new SphereCollider { IsTrigger = true });
        var log = pickup.Owner.Add<ContactLog>();
        Step();
        // Jumps across the car without an entry, since setting a transform is no sweep. At -2 a
        // radius of 0.5 leaves a gap of 0.5.
        pickup.Transform.Position = new Vector3(-2f, 1f, 0f);
        Step();
        Assert.Empty(log.Entered);

        pickup.Radius = 1.1f;
        Step(3);
        // Growing the radius gives the first entry, and each switch gives one more without an
        // exit.
        foreach (var collider in new[] { pickup, car })
        {
            collider.Enabled = false;
            collider.Enabled = true;
            Step(3);
        }

        Assert.Equal([car, car, car], log.Entered);
        Assert.Empty(log.Exited);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(170f)]
    [InlineData(900f)]
    public void A_shot_meets_a_thin_wall_and_a_walker_at_any_speed_but_not_what_it_passes_by(float speed)
    {
        var wall = Wall(0f, 5f, 4f, 0.05f);
        var walker = Walker(0.5f, 25f).Owner.Require<Collider>();
        Walker(0.7f, 15f);
        Wall(0f, 70f, 4f, 1f);
        var log = Shoot(speed);

        // Runs until the shot has gone about 30 or more: at 900 that is two steps of 18 units. The
        // nearer walker is 0.7 to the side, more than 0.5 + 0.1, and is missed.
        Step((int)MathF.Ceiling(30f / speed / StepTime));

        Assert.Equal([wall, walker], log.Entered);
    }

    [Fact]
    public void A_listener_that_switches_itself_off_hears_no_more_and_one_that_throws_stops_nobody()
    {
        Walker(0.4f, 0f);
        Walker(-0.4f, 0f);
        var (faulty, spent) = (Shoot(0f), Shoot(0f));
        faulty.OnEntry = () => throw new InvalidOperationException();
        spent.OnEntry = () => spent.Owner.SetActive(false);

        // Both walkers touch both shots; spent leaves after its first entry, so the second must
        // not reach it, and faulty's exception turns up in the engine's errors.
        Step();

        Assert.Single(spent.Entered);
        Assert.Single(Engine.TakeErrors());
    }

    private ContactLog Shoot(float speed)
    {
        var shot = Place(Vector3.UnitY, SensorLayer);
        shot.Add(new SphereCollider { IsTrigger = true, Radius = 0.1f });
        shot.Add<RigidBody>().Velocity = Vector3.UnitZ * speed;
        return shot.Add<ContactLog>();
    }
}
