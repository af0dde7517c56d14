namespace Morvane.Engine;

/// <summary>
/// Keeps its object on the navigation mesh and, given a destination, walks it there. While enabled it
/// holds the object's body at exactly the mesh's height; disable it to let the body fly.
/// </summary>
public sealed class NavigationAgent : SceneBehaviour
{
    /// <summary>A bend counts as passed from this near, so that a jostled walker does not turn back for it.</summary>
    private const float BendReach = 0.3f;

    /// <summary>The share of its speed that a walker may spend on stepping aside.</summary>
    private const float SidestepShare = 0.5f;

    private readonly NavigationPath _path = new();
    private RigidBody? _body;
    private int _nextCorner;
    private bool _isWalking;

    /// <summary>Walking speed, in units per second.</summary>
    [Authored]
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast it turns to face its way, in degrees per second.</summary>
    [Authored]
    public float AngularSpeed { get; set; } = 360f;

    /// <summary>The room that it tries to keep between itself and other walking agents.</summary>
    [Authored]
    public float Radius { get; set; } = 0.5f;

    /// <summary>A stopped agent keeps its path and stands still.</summary>
    public bool IsStopped { get; set; }

    public bool IsOnMesh =>
        IsRunning
        && Runtime.Navigation.TrySamplePosition(Transform.Position, NavigationWorld.SnapDistance, out _);

    /// <summary>True from a successful <see cref="SetDestination"/> until the path's end is reached.</summary>
    public bool HasPath => _nextCorner < _path.Corners.Length;

    /// <summary>Length of the way still to go: 0 after arriving, infinite when no path was found.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_path.Status == PathStatus.Invalid)
                return float.PositiveInfinity;

            float distance = 0f;
            var from = Transform.Position;
            foreach (var corner in _path.Corners[_nextCorner..])
            {
                distance += Vector3.Distance(from, corner);
                from = corner;
            }
            return distance;
        }
    }

    /// <summary>Plans the way at once; false when there is none.</summary>
    public bool SetDestination(Vector3 destination)
    {
        bool found = IsRunning && Runtime.Navigation.CalculatePath(Transform.Position, destination, _path);
        _nextCorner = found ? 1 : 0;
        return found;
    }

    protected override void OnEnabled()
    {
        _body ??= Owner.Find<RigidBody>();
        _body?.HeldHeight = Runtime.Navigation.Mesh?.Transform.Position.Y ?? 0f;
    }

    protected override void OnDisabled()
    {
        _body?.HeldHeight = null;
        _path.Clear();
        _nextCorner = 0;
        IsStopped = false;
        SetWalking(false);
    }

    // Walking goes by frames, not steps: nothing else smooths the motion of an agent's object.
    protected override void OnFrame()
    {
        bool isCarried = _body is { IsKinematic: true };
        SetWalking(HasPath && !IsStopped && !isCarried);
        if (isCarried || Runtime.Navigation.Mesh is not { } mesh)
            return;

        var position = Transform.Position;
        if (_isWalking)
            position = Walk(position, Time.DeltaTime);

        // Brushing a wall is fine. Farther off, it was thrown over one or squeezed through it.
        float leeway = 2f * mesh.clearance;
        if (Runtime.Navigation.TrySamplePosition(position, NavigationWorld.SnapDistance, out var nearest))
        {
            position.Y = nearest.Y;
            if (Vector3.Distance(position, nearest) > leeway)
                position = nearest;
        }

        if (position != Transform.Position)
            Transform.Position = position;
    }

    private Vector3 Walk(Vector3 position, float deltaTime)
    {
        var corners = _path.Corners;
        position.Y = corners[0].Y;
        while (
            _nextCorner < corners.Length - 1 && Vector3.Distance(position, corners[_nextCorner]) < BendReach
        )
            _nextCorner++;

        var way = corners[_nextCorner] - position;
        float stride = Speed * deltaTime;
        if (way.Length() <= stride)
            return corners[_nextCorner++];

        var heading = Vector3.Normalize(way);
        Transform.Rotation = Rotations.RotateTowards(
            Transform.Rotation,
            Rotations.Look(heading),
            AngularSpeed * deltaTime
        );
        return position + (heading + Sidestep(position) * SidestepShare) * stride;
    }

    /// <summary>A push of at most unit length away from the walkers that are too near.</summary>
    private Vector3 Sidestep(Vector3 position)
    {
        var push = Vector3.Zero;
        foreach (var other in Runtime.Navigation.Walkers)
        {
            var away = (position - other.Transform.Position) with { Y = 0f };
            float distance = away.Length();
            float room = Radius + other.Radius;
            if (other != this && distance > 0f && distance < room)
                push += away / distance * (1f - distance / room);
        }
        return push / MathF.Max(1f, push.Length());
    }

    private void SetWalking(bool isWalking)
    {
        if (isWalking == _isWalking)
            return;

        _isWalking = isWalking;
        if (isWalking)
            Runtime.Navigation.Walkers.Add(this);
        else
            Runtime.Navigation.Walkers.Remove(this);
    }
}
