namespace Morvane.Engine;

/// <summary>A collider as the physics world last saw it.</summary>
internal sealed class ColliderProxy(Collider collider)
{
    private int? _seenVersion;

    public Collider Collider => collider;

    public Volume Volume { get; private set; }

    /// <summary>Lowest corner of the axis-aligned box around the volume.</summary>
    public Vector3 Min { get; private set; }

    /// <summary>Highest corner of the axis-aligned box around the volume.</summary>
    public Vector3 Max { get; private set; }

    /// <summary>How far the simulation moved it in the last step; teleports do not count.</summary>
    public Vector3 Travel { get; set; }

    /// <summary>The axis-aligned box around all the places it has been in during the last step.</summary>
    public (Vector3 Min, Vector3 Max) SweptBox =>
        (Vector3.Min(Min, Min - Travel), Vector3.Max(Max, Max - Travel));

    public int Layer { get; set; }

    /// <summary>
    /// Its place among the colliders that the world has met, or -1 before that. The solver finds
    /// contacts in an order that can change from run to run, so they are told in this order instead.
    /// </summary>
    public long Order { get; set; } = -1;

    /// <summary>Its index among the colliders of its layer.</summary>
    public int Slot { get; set; }

    /// <summary>Rises whenever it is switched on or off, which tells a new contact from a lasting one.</summary>
    public int Generation { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>Whether <see cref="Bind"/> has run since it was last switched on or given another parent.</summary>
    public bool IsBound { get; private set; }

    public RigidBody? Body { get; private set; }

    public ContactTracker? Contacts { get; private set; }

    /// <summary>Its shape in the solver, once it has been solid for a step.</summary>
    public SolidShape? Shape { get; set; }

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        IsBound = false;
        Generation++;
        Contacts?.Forget();
        Invalidate();
    }

    /// <summary>Finds its body and listeners. This waits for a step, by which time the object is complete.</summary>
    public void Bind()
    {
        IsBound = true;
        Body = collider.Owner.FindInParents<RigidBody>();
        Contacts ??= ContactTracker.For(this);
    }

    public void Invalidate() => _seenVersion = null;

    public void Unbind() => IsBound = false;

    /// <summary>Catches up with the collider's object; false when nothing has changed.</summary>
    public bool Follow()
    {
        int version = collider.Transform.Version;
        if (version == _seenVersion)
            return false;

        _seenVersion = version;
        Volume = collider.Measure();
        var reach = Volume.Reach;
        (Min, Max) = (Volume.Centre - reach, Volume.Centre + reach);
        return true;
    }

    /// <summary>Whether the two overlap now, or passed through each other during the step.</summary>
    public bool Touches(ColliderProxy other)
    {
        if (Volume.Overlaps(other.Volume))
            return true;

        var travel = other.Travel - Travel;
        return travel.Length() > MathF.Min(Volume.InnerRadius, other.Volume.InnerRadius)
            && Volume.IsSweptBy(other.Volume, -travel);
    }
}
