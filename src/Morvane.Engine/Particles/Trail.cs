namespace Morvane.Engine;

/// <summary>A fading ribbon along the path of the object: a tracer, a rocket's smoke or a tyre mark. Disabling it clears it.</summary>
public sealed class Trail : Renderer
{
    /// <summary>Seconds that a point of the path lasts.</summary>
    public float time = 0.3f;

    /// <summary>Width at the head, in units.</summary>
    public float width = 0.2f;

    /// <summary>Width at the tail, as a share of that at the head.</summary>
    public float taper;

    /// <summary>Colours spread evenly from the head to the tail.</summary>
    public List<Color> colors = [];

    /// <summary>Whether the ribbon tints or brightens what is behind it.</summary>
    public BlendMode blend = BlendMode.Alpha;

    /// <summary>Units travelled between two points.</summary>
    public float spacing = 0.4f;

    /// <summary>Lies on the ground below the object instead of facing the camera.</summary>
    public bool flat;

    /// <summary>When set, marks only while the object slides sideways faster than this many units a second.</summary>
    public float? skidSpeed;

    /// <summary>Off leaves a gap; what is already laid fades as usual.</summary>
    public bool emitting = true;

    private readonly List<PathPoint> _points = [];
    private RibbonPoint[] _ribbon = [];
    private Vector3? _lastPosition;
    private bool _isLaying;

    public int PointCount => _points.Count;

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(time);
        report.RequirePositive(spacing);
    }

    public void Clear()
    {
        _points.Clear();
        _lastPosition = null;
        _isLaying = false;
    }

    public override void Draw(DrawList list)
    {
        if (_ribbon.Length < _points.Count)
            _ribbon = new RibbonPoint[_points.Capacity];

        var start = 0;
        for (var index = 0; index < _points.Count; index++)
        {
            var age = AgeOf(_points[index]);
            _ribbon[index] = new RibbonPoint(
                _points[index].Position,
                width * float.Lerp(1f, taper, age),
                ColorRamp.Sample(colors, age)
            );
            var next = index + 1;
            if (next < _points.Count && !_points[next].StartsStrip)
                continue;
            if (index > start)
                list.AddRibbon(_ribbon.AsSpan(start..next), blend, flat);
            start = next;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // A shot may be well on its way by the end of this frame.
        if (emitting && skidSpeed is null)
            Lay(Transform.Position);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    protected override void OnLateFrame()
    {
        if (Time.DeltaTime <= 0f)
            return;
        var position = Transform.Position;
        if (emitting && MeetsSkidSpeed(position))
            Lay(position);
        else
            _isLaying = false;
        _lastPosition = position;
        DropFadedPoints();
    }

    private bool MeetsSkidSpeed(Vector3 position) =>
        skidSpeed is not { } least
        || (
            _lastPosition is { } last
            && MathF.Abs(Vector3.Dot(position - last, Transform.Right)) > least * Time.DeltaTime
        );

    private void Lay(Vector3 position)
    {
        var point = new PathPoint(
            flat ? position with { Y = Decal.GroundHeight } : position,
            Time.PreciseScaledTime,
            StartsStrip: !_isLaying
        );
        if (_isLaying && _points[^1].Position == point.Position)
            return;

        // The newest point follows the object until it is a full spacing from the one before.
        if (
            _isLaying
            && _points is [.., var before, { StartsStrip: false } head]
            && Vector3.Distance(before.Position, head.Position) < spacing
        )
            _points[^1] = point;
        else
            _points.Add(point);
        _isLaying = true;
    }

    private void DropFadedPoints()
    {
        // A faded point stays until the next has faded too, so the stretch between them does not vanish at once.
        var faded = 0;
        while (faded < _points.Count && AgeOf(_points[Math.Min(faded + 1, _points.Count - 1)]) >= 1f)
            faded++;
        _points.RemoveRange(0, faded);
        _isLaying &= _points.Count > 0;
    }

    private float AgeOf(PathPoint point) =>
        MathF.Min((float)(Time.PreciseScaledTime - point.Birth) / time, 1f);

    private readonly record struct PathPoint(Vector3 Position, double Birth, bool StartsStrip);
}
