namespace Morvane;

/// <summary>Explodes however it ends.</summary>
public sealed class ExplosiveProjectile : Projectile
{
    /// <summary>The radius of the blast.</summary>
    public float explosionRange;

    public override void Validate(ContentReport report)
    {
        base.Validate(report);
        report.RequirePositive(explosionRange);
    }
}

/// <summary>Swells in flight, given a <c>GrowingProjectileView</c>.</summary>
public sealed class GrowingProjectile : Projectile
{
    /// <summary>Its final size, as a multiple of the first.</summary>
    public float growSize;

    /// <summary>Seconds that it takes to get there.</summary>
    public float growTime;

    public override void Validate(ContentReport report)
    {
        base.Validate(report);
        report.RequirePositive(growSize);
        report.RequirePositive(growTime);
    }
}

/// <summary>Ends at its first hit, like a plain projectile.</summary>
public sealed class PiercingProjectile : Projectile;
