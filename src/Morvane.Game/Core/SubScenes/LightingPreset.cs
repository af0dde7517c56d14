/*
 * Holds twelve lighting values that can be copied from the running engine's lighting and written
 * back to it. ReadCurrentSceneData fills the preset and Apply goes the other way, both through
 * InForce. The two methods list the same fields by hand, so a new field must be added to both, or
 * it is lost in one direction.
 */
namespace Morvane;

/// <summary>Sky light and fog, kept apart from a scene.</summary>
public sealed class LightingPreset : DataAsset
{
    /// <inheritdoc cref="SceneLighting.ambientMode"/>
    public AmbientMode ambientMode;

    /// <inheritdoc cref="SceneLighting.skyColor"/>
    public Color skyColor;

    /// <inheritdoc cref="SceneLighting.equatorColor"/>
    public Color equatorColor;

    /// <inheritdoc cref="SceneLighting.groundColor"/>
    public Color groundColor;

    /// <inheritdoc cref="SceneLighting.ambientColor"/>
    public Color ambientColor;

    /// <inheritdoc cref="SceneLighting.ambientIntensity"/>
    public float ambientIntensity;

    /// <inheritdoc cref="SceneLighting.fogEnabled"/>
    public bool fogEnabled;

    /// <inheritdoc cref="SceneLighting.fogColor"/>
    public Color fogColor;

    /// <inheritdoc cref="SceneLighting.fogMode"/>
    public FogMode fogMode;

    /// <inheritdoc cref="SceneLighting.fogDensity"/>
    public float fogDensity;

    /// <inheritdoc cref="SceneLighting.fogStart"/>
    public float fogStart;

    /// <inheritdoc cref="SceneLighting.fogEnd"/>
    public float fogEnd;

    /// <summary>
    /// Looked up at each use and not kept, so a preset holds no reference to a lighting object that
    /// has since been replaced.
    /// </summary>
    private static SceneLighting InForce => EngineRuntime.Current.Rendering.Lighting;

    /// <summary>
    /// Overwrites what the preset held, in memory; nothing here writes the asset to disk.
    /// </summary>
    public void ReadCurrentSceneData()
    {
        ambientMode = InForce.ambientMode;
        skyColor = InForce.skyColor;
        equatorColor = InForce.equatorColor;
        groundColor = InForce.groundColor;
        ambientColor = InForce.ambientColor;
        ambientIntensity = InForce.ambientIntensity;
        fogEnabled = InForce.fogEnabled;
        fogColor = InForce.fogColor;
        fogMode = InForce.fogMode;
        fogDensity = InForce.fogDensity;
        fogStart = InForce.fogStart;
        fogEnd = InForce.fogEnd;
    }

    /// <summary>
    /// Writes each value, whether or not it was ever set: a new preset that was not filled puts the
    /// ambient intensity at 0 and turns the fog off.
    /// </summary>
    public void Apply()
    {
        InForce.skyColor = skyColor;
        InForce.equatorColor = equatorColor;
        InForce.groundColor = groundColor;
        InForce.ambientColor = ambientColor;
        InForce.ambientIntensity = ambientIntensity;
        InForce.fogEnabled = fogEnabled;
        InForce.fogColor = fogColor;
        InForce.fogMode = fogMode;
        InForce.fogDensity = fogDensity;
        InForce.fogStart = fogStart;
        InForce.fogEnd = fogEnd;
        InForce.ambientMode = ambientMode;
    }
}
