/*
 * Checks movement rules by placing entities in a MovementRig, running a counted number of fixed
 * steps and reading components and bodies back. It covers path finding, teleports, following,
 * flights, homing, rotation blending and knockback, while the lead calculation is called directly
 * as plain arithmetic. Each case gets a fresh rig, and results depend on the step time of 0.02
 * seconds unless a test passes its own.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class MovementTests : IDisposable
{
    private readonly MovementRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_walker_finds_its_way_round_a_wall()
    {
        // The wall covers x from -5 to 5 and z from 4 to 6, so the straight line to the goal runs
        // into it.
        _rig.AddWall(new Vector3(0f, 1f, 5f), new Vector3(10f, 2f, 2f));
        var walker = _rig.AddWalker(Vector3.Zero, speed: 5f);
        var goal = new Vector3(1f, 0f, 10f);

        walker.AddDestination(goal);
        // The first step plans the path that the loop condition reads. The 300 further steps are 6
        // seconds, enough for 30 units at this speed, and only bound the loop if the walker gets
        // stuck.
        _rig.Step();
        for (var i = 0; i < 300 && walker.path.path.Length > 0; i++)
            _rig.Step();

        Assert.Empty(walker.path.path);
        Assert.InRange(Vector3.Distance(walker.position.value, goal), 0f, 0.3f);
    }

    [Fact]
    public void A_horde_that_replans_in_every_step_makes_no_garbage()
    {
        _rig.AddWall(new Vector3(30f, 1f, 20f), new Vector3(30f, 2f, 2f));
        var horde = Enumerable
            .Range(0, 30)
            .Select(i => _rig.AddWalker(Vectors.Right * 2f * i, 0.1f))
            .ToArray();
        void Run()
        {
            for (var step = 0; step < 20; step++)
            {
                // The goal jumps between z = 40 and z = -40 in each step, so no walker can keep
                // the path it had.
                foreach (var walker in horde)
                    walker.ReplaceDestination(new Vector3(30f, 0f, step % 2 == 0 ? 40f : -40f));
                _rig.Step();
            }
        }

        // The first run lets buffers grow and code compile, so that the second measures only the
        // lasting cost.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(MovementRig.StepTime)]
    [InlineData(0f)]
    public void A_teleport_moves_the_body_without_a_glide_even_in_a_pause(float stepTime)
    {
        var walker = _rig.AddWalker(Vector3.Zero, speed: 0f);
        var place = new Vector3(20f, 0f, 5f);
        _rig.Step();

        walker.ReplacePosition(place);
        // The flag marks the new position as a jump; the step must use it up, even when no time
        // passes.
        walker.isWasForceMoved = true;
        _rig.Step(stepTime: stepTime);

        Assert.Equal(place, walker.rigidbody.value.Position);
        // If the previous snapshot kept the old place, the display would blend across the 20 units
        // in between.
        Assert.Equal(place, walker.positionSnapshot.previous.position);
        Assert.Equal(Vector3.Zero, walker.movedVelocity.value);
        Assert.False(walker.isWasForceMoved);
    }

    [Fact]
    public void A_follower_whose_target_is_gone_does_not_stop_the_others()
    {
        var leader = _rig.AddEntity(new Vector3(10f, 0f, 0f));
        var (lost, follower) = (_rig.AddEntity(Vector3.Zero), _rig.AddEntity(Vector3.Zero));
        // No entity has the id -1, so this follower looks for a target that cannot be found.
        lost.AddFollowTarget(-1);
        follower.AddFollowTarget(leader.id.value);
        follower.AddFollowDistance(2f);

        _rig.Step();

        Assert.False(lost.hasDestination);
        // The leader stands at x = 10 and the distance to keep is 2, so the follower heads for x =
        // 8.
        Assert.Equal(new Vector3(8f, 0f, 0f), follower.destination.value);
    }

    [Theory]
    [InlineData(4f, 4f, false)]
    [InlineData(4f, 4.1f, true)]
    [InlineData(0f, 0f, true)]
    public void A_flight_ends_past_its_target_or_when_it_has_no_length(float length, float flown, bool ends)
    {
        // The shot is put where its flight would have brought it. Exactly 4 of 4 units goes on,
        // 4.1 ends it, and a flight of zero length ends at once.
        var shot = _rig.AddEntity(Vectors.Forward * flown);
        shot.AddStartPosition(Vector3.Zero);
        shot.AddTargetPosition(Vectors.Forward * length);
        shot.isDestroyOnTargetPositionReached = true;

        _rig.Step();

        Assert.Equal(ends, shot.isDestroy);
    }

    [Fact]
    public void A_homing_shot_turns_at_its_rate_until_its_budget_is_spent_and_ends_at_its_range()
    {
        var shot = _rig.AddWalker(Vector3.Zero, speed: 5f);
        // The target lies along -x, a quarter turn to the left of the shot's +z heading.
        shot.AddTargetDefenderEntityId(_rig.AddEntity(new Vector3(-50f, 0f, 0f)).id.value);
        shot.isSetDirectionTowardsDefender = true;
        shot.AddMaxRotationSpeed(90f);
        shot.AddRotationForceAngles(30f);
        shot.AddDistanceTraveled(0f);
        shot.AddDestroyAfterDistance(5f);

        _rig.Step();
        // 90 degrees per second over 0.02 seconds is 1.8 degrees a step. The direction reports it
        // as a negative yaw, the rotation as 360 - 1.8.
        Assert.Equal(-1.8f, shot.movementDirection.value.Yaw, 0.01f);
        Assert.Equal(358.2f, shot.rotation.value.Y, 0.01f);

        // The budget of 30 degrees is spent in the 17th step, so the heading stays at 330. After
        // 46 steps the shot has flown 4.6 units, still short of its range of 5.
        _rig.Step(45);
        Assert.Equal(330f, shot.rotation.value.Y, 0.05f);
        Assert.False(shot.isDestroy);

        // Ten more steps bring the distance to 5.6, past the range.
        _rig.Step(10);
        Assert.True(shot.isDestroy);
    }

    [Theory]
    [InlineData(350f, 10f, -10f)]
    [InlineData(10f, 350f, 370f)]
    [InlineData(190f, 5f, -170f)]
    [InlineData(90f, 270f, 90f)]
    public void A_turn_is_blended_the_short_way_round(float from, float to, float blendedFrom)
    {
        var entity = _rig.AddEntity(Vector3.Zero);
        foreach (var yaw in new[] { from, to })
        {
            entity.ReplaceRotation(Vectors.Up * yaw);
            _rig.Step();
        }

        // The previous yaw is shifted by a full circle when that shortens the turn: 350 to 10
        // becomes -10 to 10. Half a circle, as from 90 to 270, is left as it is.
        Assert.Equal(blendedFrom, entity.rotationSnapshot.previous.rotation.Y);
    }

    [Theory]
    [InlineData(5f, 10f, 5.7735f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(11f, 10f, 0f)]
    [InlineData(10f, 10f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, float.MaxValue, 0f)]
    public void A_shot_leads_only_a_target_that_it_can_catch(float targetSpeed, float shotSpeed, float lead)
    {
        // The target starts 10 units away and moves at right angles. At speeds 5 and 10 they meet
        // after 10 / sqrt(100 - 25) = 1.1547 seconds, at y = 5.7735. A target as fast as the shot
        // or faster gives its own position, with no lead.
        var meeting = MovementMath.CalculatePositionAhead2D(
            new(10f, 0f),
            new(0f, targetSpeed),
            Vector2.Zero,
            shotSpeed
        );

        Assert.Equal(10f, meeting.X);
        Assert.Equal(lead, meeting.Y, 0.001f);
    }

    [Fact]
    public void A_rammed_zombie_flies_away_from_the_player_and_walks_on_where_it_lands()
    {
        var player = _rig.AddEntity(Vector3.Zero);
        player.isPlayer = true;
        player.AddInterpolatedPosition(Vector3.Zero);
        var zombie = _rig.AddWalker(Vectors.Right * 2f, speed: 0f);
        zombie.isEnemy = true;
        var body = zombie.rigidbody.value;

        player.AddKnockback(Vectors.Up);
        zombie.AddKnockback(Vectors.Up);
        _rig.Step(15);
        Assert.False(player.hasKnockback);
        Assert.True(body.Position is { X: > 3f, Y: > 0f }, $"{body.Position}");
        // The entity keeps the position where it was hit while its body is in the air, and takes
        // up the landing place later.
        Assert.Equal(Vectors.Right * 2f, zombie.position.value);

        _rig.Step(100);
        Assert.False(zombie.hasKnockback || body.UsesGravity);
        Assert.True(zombie.position.value is { X: > 4f, Y: 0f }, $"{zombie.position.value}");
    }
}
