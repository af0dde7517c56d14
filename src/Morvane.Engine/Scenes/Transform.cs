namespace Morvane.Engine;

/// <summary>An object's place: relative to its parent, and in the world. World values are cached.</summary>
public sealed partial class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private bool _isStale = true;
    private int _version;
    private int _seenVersion;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Write(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Write(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Write(ref _localScale, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales down to here; exact unless a rotation lies between uneven ones.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Rotation.Rotate(Vectors.Right);

    public Vector3 Up => Rotation.Rotate(Vectors.Up);

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vectors.Forward);
        set => Rotation = Rotations.Look(value);
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _worldMatrix;
        }
    }

    /// <summary>Differs from its last reading whenever the world pose may have changed since.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    /// <summary>Whether this or an ancestor was moved since <see cref="ClearChanged"/>.</summary>
    public bool HasChanged => Version != _seenVersion;

    public void ClearChanged() => _seenVersion = Version;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns forward towards a world point, keeping up as near to the sky as it can be.</summary>
    public void LookAt(Vector3 point)
    {
        var direction = (point - Position).Normalized;
        if (direction != Vector3.Zero)
            Forward = direction;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Gives 0 along an axis that is scaled to nothing.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(LocalRotation).Rotate(inParent - LocalPosition), LocalScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    public override string ToString() => Owner.Path;

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(
            scale.X == 0f ? 0f : value.X / scale.X,
            scale.Y == 0f ? 0f : value.Y / scale.Y,
            scale.Z == 0f ? 0f : value.Z / scale.Z
        );

    private void Write<T>(ref T local, T value)
        where T : IEquatable<T>
    {
        if (local.Equals(value))
            return;

        local = value;
        MarkStale();
    }

    // Below a stale transform everything is stale, so repeated writes stop at the first check.
    private void MarkStale()
    {
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in ChildList)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (!_isStale)
            return;

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        _worldRotation = Parent is null ? _localRotation : Parent._worldRotation * _localRotation;
        _isStale = false;
        _version++;
    }
}
