/*
 * Tests the view that a camera brain takes from virtual cameras, read from the brain's own
 * transform after running frames. The constructor sets up the brain, a target at the origin and
 * one camera that follows it; tests then add a body, an extension or a rival camera to shape the
 * result.
 */
namespace Morvane.Engine.Tests;

public sealed class CameraRigTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly Transform _view;
    private readonly Transform _target;
    private readonly VirtualCamera _camera;

    public CameraRigTests()
    {
        _view = _engine.Create().Add<CameraBrain>().Transform;
        _target = _engine.Create().Transform;
        _camera = _engine.Create().Add(new VirtualCamera { Follow = _target });
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void Framing_jumps_to_a_new_target_then_eases_alike_at_any_frame_rate(int framesPerSecond)
    {
        var body = _camera.Owner.Add(
            new FramingBody
            {
                damping = 1f,
                distanceDamping = 1f,
                CameraDistance = 20f,
            }
        );
        _camera.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        _engine.RunFrames();
        // Pitched down by 30 degrees at distance 20, the camera stands 20 * sin 30 = 10 above its
        // target, and reaches that in the first frame without easing.
        Assert.Equal(10f, _view.Position.Y, 0.001f);

        _target.Position = new Vector3(10f, 0f, 0f);
        body.CameraDistance = 40f;
        _engine.RunFrames(framesPerSecond, 1f / framesPerSecond);

        // After one second with damping 1, a share of 1 - 1/e, about 0.632, of the gap is closed:
        // 6.32 of the 10 in X, and 10 + 6.32 of the rise to 20 in Y. Both frame rates must agree.
        Assert.Equal(6.32f, _view.Position.X, 0.01f);
        Assert.Equal(16.32f, _view.Position.Y, 0.01f);
        Assert.Equal(30f, _view.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void The_camera_of_highest_priority_is_shown_and_aims_at_its_target()
    {
        _camera.priority = 1;
        _camera.LookAt = _target;
        _camera.Owner.Add(new OffsetBody { FollowOffset = new Vector3(-5f, 0f, 0f) });
        _engine.Create().Add<VirtualCamera>().Transform.Position = Vector3.One;

        _engine.RunFrames();
        Assert.Equal(-5f, _view.Position.X);
        Assert.Equal(1f, _view.Forward.X, 0.001f);

        _camera.Enabled = false;
        _engine.RunFrames();
        Assert.Equal(Vector3.One, _view.Position);
    }

    [Fact]
    public void Corrections_apply_once_per_frame_and_impulses_outlive_their_source_and_leave_no_trace()
    {
        _camera.Owner.Add<Nudge>();
        var source = _engine.Create().Add<ImpulseSource>();
        source.Fire();
        // Destroyed before any frame has run, so the impulse has to live on without its source.
        source.Owner.DestroyNow();

        _engine.RunFrames(2);
        Assert.InRange(_view.Position.Y, -0.4f, -0.1f);

        _engine.RunSeconds(1f);
        // Exactly one unit in X after many frames shows that the correction is not carried over
        // from frame to frame, and the zero in Y that the impulse has died out completely.
        Assert.Equal(Vector3.UnitX, _view.Position);
    }

    private sealed class Nudge : CameraExtension
    {
        public override void OnPipelineFinished(ref CameraState state) =>
            state.PositionCorrection += Vector3.UnitX;
    }
}
