namespace Morvane.Engine;

/// <summary>A regular row or circle of copies of a model part.</summary>
public sealed class PartRepeat
{
    /// <summary>Number of copies, the first included.</summary>
    public int count = 1;

    /// <summary>Offset from each copy to the next.</summary>
    public Vector3 step;

    /// <summary>Degrees that each copy is turned further about the parent's origin.</summary>
    public Vector3 turn;

    internal Matrix4x4 Place(int index) =>
        Matrix4x4.CreateFromQuaternion(Rotations.Euler(turn * index))
        * Matrix4x4.CreateTranslation(step * index);
}

/// <summary>Copies of a model part strewn over a level area, the same on every run.</summary>
public sealed class PartScatter
{
    private const int MostTries = 200;

    /// <summary>Number of copies.</summary>
    public int count = 1;

    /// <summary>Width and depth of the area.</summary>
    public Vector2 area;

    /// <summary>Width and depth of a rectangle in its middle that stays empty.</summary>
    public Vector2 avoid;

    /// <summary>Another number gives another arrangement.</summary>
    public int seed;

    /// <summary>Smallest and largest scale of a copy.</summary>
    public Vector2 scale = Vector2.One;

    /// <summary>Range of the random turn about y, in degrees.</summary>
    public float yaw = 360f;

    /// <summary>Largest random tilt, in degrees.</summary>
    public float tilt;

    /// <summary>How much lighter or darker a copy may be, as a share of its colour.</summary>
    public float shade;

    internal Matrix4x4 NextPose(RandomSource random)
    {
        var angles = new Vector3(
            random.Range(-tilt, tilt),
            random.Range(-yaw, yaw) / 2f,
            random.Range(-tilt, tilt)
        );
        return Matrix4x4.CreateScale(random.Range(scale.X, scale.Y))
            * Matrix4x4.CreateFromQuaternion(Rotations.Euler(angles));
    }

    internal Vector3 NextOffset(RandomSource random)
    {
        var point = Vector2.Zero;
        for (var i = 0; i < MostTries; i++)
        {
            point = area * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
            if (MathF.Abs(point.X) * 2f >= avoid.X || MathF.Abs(point.Y) * 2f >= avoid.Y)
                break;
        }
        return new Vector3(point.X, 0f, point.Y);
    }
}
