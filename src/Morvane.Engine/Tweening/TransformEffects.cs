namespace Morvane.Engine;

/// <summary>Changes the local scale.</summary>
public sealed class ScaleEffect : TweenEffect<Vector3>
{
    private protected override ValueTween<Vector3> BuildTowardsEnd(SceneObject target) =>
        target.Transform.TweenScale(to, duration);
}

/// <summary>Moves between offsets from where the object stands when the animation is built.</summary>
public sealed class MoveEffect : TweenEffect<Vector3>
{
    private protected override ValueTween<Vector3> BuildTowardsEnd(SceneObject target)
    {
        var rest = target.Transform.LocalPosition;
        return target.Runtime.Tweener.To(
            () => Vector3.Zero,
            offset => target.Transform.LocalPosition = rest + offset,
            to,
            duration
        );
    }
}

/// <summary>Turns between Euler angles added to the object's own rotation; whole turns count.</summary>
public sealed class TurnEffect : TweenEffect<Vector3>
{
    private protected override ValueTween<Vector3> BuildTowardsEnd(SceneObject target)
    {
        var rest = target.Transform.LocalRotation;
        return target.Runtime.Tweener.To(
            () => Vector3.Zero,
            angles => target.Transform.LocalRotation = rest * Rotations.Euler(angles),
            to,
            duration
        );
    }
}

/// <summary>An effect that swings out and ends where it began.</summary>
public abstract class WobbleEffect : TweenEffect
{
    /// <summary>The first and widest swing, on each axis.</summary>
    public Vector3 strength;

    /// <summary>Swings per second.</summary>
    public int vibrato = 10;
}

/// <summary>Swells and springs back.</summary>
public sealed class PunchEffect : WobbleEffect
{
    internal override Tween Build(SceneObject target) =>
        target.Transform.PunchScale(strength, duration, vibrato);
}

/// <summary>Trembles on the spot.</summary>
public sealed class ShakeEffect : WobbleEffect
{
    internal override Tween Build(SceneObject target) =>
        target.Transform.ShakePosition(strength, duration, vibrato);
}
