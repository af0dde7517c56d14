/*
 * Turns a quality preset into compiled shader variants and an optional shadow map, all fixed at
 * construction. A different preset therefore needs a new instance, with the old one disposed.
 */
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>The shaders and the shadow map that one quality level needs.</summary>
internal sealed class QualityResources : IDisposable
{
    public QualityResources(QualityPreset quality)
    {
        Quality = quality;
        string[] shadows =
            quality.ShadowMapSize == 0 ? []
            : quality.SoftShadows ? ["SHADOWS", "SOFT_SHADOWS"]
            : ["SHADOWS"];
        Solid = new ShaderProgram("model", shadows);
        // Take(1) keeps SHADOWS but drops SOFT_SHADOWS, so blended surfaces get the plain shadow
        // variant; with shadows off it yields nothing.
        Blended = new ShaderProgram("model", [.. shadows.Take(1), "BLENDED"]);
        Present = new ShaderProgram("present", quality.FiltersEdges ? ["FILTER_EDGES"] : []);
        ShadowMap = quality.ShadowMapSize > 0 ? RenderTarget.ForShadows(quality.ShadowMapSize) : null;
    }

    public QualityPreset Quality { get; }

    public ShaderProgram Solid { get; }

    public ShaderProgram Blended { get; }

    public ShaderProgram Present { get; }

    public RenderTarget? ShadowMap { get; }

    public void Dispose()
    {
        Solid.Dispose();
        Blended.Dispose();
        Present.Dispose();
        ShadowMap?.Dispose();
    }
}
