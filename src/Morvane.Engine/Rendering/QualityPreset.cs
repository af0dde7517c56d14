namespace Morvane.Engine;

/// <summary>What one quality level spends on looks.</summary>
/// <param name="MostLines">The 3D picture is drawn at most this many pixels high, and stretched.</param>
/// <param name="ShadowMapSize">Side of the shadow map in texels; 0 for no shadows.</param>
/// <param name="SoftShadows">Whether shadow edges are blurred.</param>
/// <param name="FiltersEdges">Whether jagged edges are blurred afterwards, which is cheaper than sampling.</param>
/// <param name="Samples">Samples per pixel.</param>
/// <param name="ParticleShare">Share of each effect's particles that is shown.</param>
public sealed record QualityPreset(
    int MostLines,
    int ShadowMapSize,
    bool SoftShadows,
    bool FiltersEdges,
    int Samples,
    float ParticleShare
)
{
    /// <summary>From the fastest to the finest.</summary>
    public static IReadOnlyList<QualityPreset> Levels { get; } =
    [
        new(720, ShadowMapSize: 0, SoftShadows: false, FiltersEdges: false, Samples: 1, ParticleShare: 0.4f),
        new(
            960,
            ShadowMapSize: 768,
            SoftShadows: false,
            FiltersEdges: false,
            Samples: 1,
            ParticleShare: 0.7f
        ),
        new(1080, ShadowMapSize: 1024, SoftShadows: true, FiltersEdges: true, Samples: 1, ParticleShare: 1f),
        new(1920, ShadowMapSize: 1536, SoftShadows: true, FiltersEdges: false, Samples: 4, ParticleShare: 1f),
        new(3840, ShadowMapSize: 2048, SoftShadows: true, FiltersEdges: false, Samples: 8, ParticleShare: 1f),
    ];
}
