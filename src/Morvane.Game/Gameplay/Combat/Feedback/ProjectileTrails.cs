namespace Morvane;

/// <summary>Holds a pooled object's trail back for a frame, until the object has been put in its place.</summary>
public sealed class DelayedTrailRendererEnable : SceneBehaviour
{
    private Trail Trail => field ??= Owner.Require<Trail>();

    protected override void OnEnabled() => StartRoutine(EnableNextFrame());

    protected override void OnDisabled() => Trail.Enabled = false;

    private IEnumerator<Wait> EnableNextFrame()
    {
        yield return Wait.Frame;
        Trail.Enabled = true;
    }
}

/// <summary>Lets a pooled projectile's trail emit only from the first frame in which it is shown.</summary>
public sealed class ProjectileTrailBehaviour : SceneBehaviour
{
    private Trail Trail => field ??= Owner.Require<Trail>();

    protected override void OnLateFrame() => Trail.emitting = true;

    protected override void OnDisabled() => Trail.emitting = false;
}
