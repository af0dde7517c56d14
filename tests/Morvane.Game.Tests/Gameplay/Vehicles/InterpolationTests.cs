/*
 * Sends a rigid body forward at constant speed through a running game and measures how far the
 * model parented to it moves in each rendered frame. The pace must come out the same at each
 * tested frame rate.
 */
using Morvane.Engine;

namespace Morvane.Tests;

public sealed class InterpolationTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Steady_motion_is_shown_at_an_even_pace_at_any_frame_rate(int framesPerSecond)
    {
        const float Speed = 10f;
        using var game = new TestGame { FrameTime = 1.0 / framesPerSecond };
        var model = new SceneObject("Model");
        model.Add<InterpolatedPositionOffsetListener>();
        var root = new SceneObject("Mover");
        root.Add<SceneObjectEntity>();
        root.Add<RigidBody>();
        root.Add<RigidbodyLink>();
        model.Transform.SetParent(root.Transform);

        var mover = game.Contexts.game.CreateEntity();
        mover.AddLoadViewRequest(new Template(root));
        game.RunUntil(() => mover.hasView);
        mover.rigidbody.value.Velocity = Vectors.Forward * Speed;
        // Leaves the first moments after the velocity is set out of the measurement.
        game.RunSeconds(0.2f);

        var shown = mover.view.view.FindInChildren<InterpolatedPositionOffsetListener>()!.Transform;
        for (var frame = 0; frame < 30; frame++)
        {
            var before = shown.Position.Z;
            game.RunFrames();
            // Distance per frame times frames per second gives units per second: at 60 frames, a
            // step of about 0.167 reads as 10.
            Assert.Equal(Speed, (shown.Position.Z - before) * framesPerSecond, 0.1f);
        }
    }
}
