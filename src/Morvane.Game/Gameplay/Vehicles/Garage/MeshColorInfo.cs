namespace Morvane;

/// <summary>A car body in one driver's colour.</summary>
[ShortForm(nameof(identitie), nameof(mesh))]
public sealed class MeshColorInfo
{
    /// <summary>The driver.</summary>
    public IdentityConfig identitie = null!;

    /// <summary>The body that this driver's car gets.</summary>
    public Model mesh = null!;
}
