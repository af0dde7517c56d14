namespace Morvane.Engine;

/// <summary>
/// The simulation and its queries. It advances only when <see cref="Step"/> is called. Queries see a
/// collider where the last step left it, or where it is now if it has been switched on since.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Log _log;
    private readonly LayerMatrix _layers = new();
    private readonly ColliderIndex _index = new();
    private readonly List<ColliderProxy> _newcomers = [];
    private readonly List<ColliderProxy> _stepped = [];
    private readonly List<ColliderProxy> _nearby = [];
    private long _nextOrder;

    public PhysicsWorld(Log log)
    {
        _log = log;
        Solver = new Solver(_layers);
    }

    /// <summary>What the latest step cost.</summary>
    public CostMeter StepCost { get; } = new();

    internal Solver Solver { get; }

    /// <summary>Sets gravity and which layers meet. Until then all layers do.</summary>
    public void Configure(PhysicsSettings settings)
    {
        Solver.Gravity = settings.gravity;
        _layers.Set(settings.contacts);
    }

    /// <summary>Advances the simulation and reports contacts. A step of no length does nothing.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0f)
            return;

        using var measured = StepCost.Measure();
        Solver.BeginStep(deltaTime);
        _newcomers.Clear();
        _index.FindAll(_stepped);
        foreach (var proxy in _stepped)
            Prepare(proxy);

        Solver.Step(deltaTime);
        foreach (var proxy in _stepped)
            RecordTravel(proxy);
        foreach (var proxy in _stepped)
            FindOverlaps(proxy);
        foreach (var proxy in _stepped)
            ReportContacts(proxy);
    }

    /// <summary>Finds the first collider along a ray, ignoring any that the ray starts in.</summary>
    public bool CastRay(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        LayerMask layers,
        out RayHit hit,
        TriggerPolicy triggers = TriggerPolicy.Ignore
    )
    {
        hit = default;
        return CastRay(origin, direction, maxDistance, layers, new Span<RayHit>(ref hit), triggers) > 0;
    }

    /// <summary>Fills <paramref name="hits"/> with the nearest hits, in order, and returns how many it wrote.</summary>
    public int CastRay(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        LayerMask layers,
        Span<RayHit> hits,
        TriggerPolicy triggers = TriggerPolicy.Ignore
    )
    {
        if (direction.LengthSquared() == 0f)
            return 0;

        direction = Vector3.Normalize(direction);
        var end = origin + direction * MathF.Min(maxDistance, float.MaxValue);
        int count = 0;
        foreach (var proxy in FindNear(Vector3.Min(origin, end), Vector3.Max(origin, end), layers))
        {
            if (
                Admits(triggers, proxy)
                && RayCasting.TryHit(proxy.Volume, origin, direction, out float distance, out var normal)
                && distance <= maxDistance
            )
                count = Insert(
                    new RayHit(proxy.Collider, origin + direction * distance, normal, distance),
                    hits,
                    count
                );
        }
        return count;
    }

    /// <summary>Replaces the contents of <paramref name="found"/> with the colliders that reach into a sphere.</summary>
    public void OverlapSphere(
        Vector3 centre,
        float radius,
        LayerMask layers,
        List<Collider> found,
        TriggerPolicy triggers = TriggerPolicy.Hit
    )
    {
        found.Clear();
        var sphere = Volume.Sphere(centre, radius);
        foreach (var proxy in FindNear(sphere.Min, sphere.Max, layers))
        {
            if (Admits(triggers, proxy) && proxy.Volume.Overlaps(sphere))
                found.Add(proxy.Collider);
        }
    }

    /// <summary>A new list of every collider that is switched on.</summary>
    public List<Collider> AllColliders()
    {
        _index.FindAll(_nearby);
        return _nearby.ConvertAll(proxy => proxy.Collider);
    }

    public void Dispose() => Solver.Dispose();

    internal void Add(ColliderProxy proxy)
    {
        if (proxy.Order < 0)
            proxy.Order = _nextOrder++;
        proxy.SetActive(true);
        _index.Add(proxy);
        _newcomers.Add(proxy);
    }

    internal void Remove(ColliderProxy proxy)
    {
        proxy.SetActive(false);
        _index.Remove(proxy);
        Solver.Withdraw(proxy);
    }

    private void Prepare(ColliderProxy proxy)
    {
        if (!proxy.IsBound)
            proxy.Bind();
        proxy.Travel = Vector3.Zero;
        proxy.Follow();
        _index.Update(proxy);
        Solver.Place(proxy);
    }

    private void RecordTravel(ColliderProxy proxy)
    {
        var before = proxy.Volume.Centre;
        if (proxy.Body is null || !proxy.Follow())
            return;

        proxy.Travel = proxy.Volume.Centre - before;
        _index.Update(proxy);
    }

    private void FindOverlaps(ColliderProxy proxy)
    {
        if (proxy.Contacts is not { WatchesTriggers: true } contacts)
            return;

        var (min, max) = proxy.SweptBox;
        _index.Find(min, max, _layers.MetBy(proxy.Layer), _nearby);
        foreach (var other in _nearby)
        {
            bool isSameThing = other == proxy || (other.Body is not null && other.Body == proxy.Body);
            if (
                !isSameThing
                && (proxy.Collider.IsTrigger || other.Collider.IsTrigger)
                && proxy.Touches(other)
            )
                contacts.NoteOverlap(other);
        }
    }

    private void ReportContacts(ColliderProxy proxy)
    {
        try
        {
            proxy.Contacts?.Report();
        }
        catch (Exception exception)
        {
            _log.Error($"Reporting the contacts of {proxy.Collider}", exception);
        }
    }

    private List<ColliderProxy> FindNear(Vector3 min, Vector3 max, LayerMask layers)
    {
        // A pooled object is switched on first and put in place afterwards, so it is measured only now.
        foreach (var proxy in _newcomers)
        {
            if (proxy.IsActive && proxy.Follow())
                _index.Update(proxy);
        }
        _newcomers.Clear();

        _index.Find(min, max, (uint)layers.Bits, _nearby);
        return _nearby;
    }

    private static bool Admits(TriggerPolicy triggers, ColliderProxy proxy) =>
        triggers == TriggerPolicy.Hit || !proxy.Collider.IsTrigger;

    /// <summary>Sorts a hit into the first <paramref name="count"/> hits; the farthest drops out of a full span.</summary>
    private static int Insert(in RayHit hit, Span<RayHit> hits, int count)
    {
        int place = count;
        for (; place > 0 && hits[place - 1].Distance > hit.Distance; place--)
        {
            if (place < hits.Length)
                hits[place] = hits[place - 1];
        }

        if (place < hits.Length)
            hits[place] = hit;
        return Math.Min(count + 1, hits.Length);
    }
}
