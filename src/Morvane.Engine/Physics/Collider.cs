namespace Morvane.Engine;

/// <summary>
/// A shape that follows its object. A solid one belongs to the nearest <see cref="RigidBody"/> on the
/// object or above it, and is a fixed obstacle without one. Surfaces have neither friction nor bounce.
/// </summary>
public abstract class Collider : SceneBehaviour
{
    private ColliderProxy? _proxy;

    private protected Collider() { }

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    [Authored]
    public bool IsTrigger { get; set; }

    /// <summary>Middle of the shape, in the object's own space.</summary>
    [Authored]
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The axis-aligned box around the shape, in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            var volume = Measure();
            return Bounds.Around(volume.Centre, volume.Reach);
        }
    }

    /// <summary>The shape in world space, as the object stands now.</summary>
    internal Volume Measure() =>
        Measure(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Transform.WorldScale));

    private protected abstract Volume Measure(Vector3 centre, Quaternion rotation, Vector3 scale);

    private protected void Reshape<T>(ref T dimension, T value)
    {
        dimension = value;
        _proxy?.Invalidate();
    }

    protected override void OnEnabled() => Runtime.Physics.Add(_proxy ??= new ColliderProxy(this));

    protected override void OnDisabled() => Runtime.Physics.Remove(_proxy!);

    protected override void OnParentChanged() => _proxy?.Unbind();
}
