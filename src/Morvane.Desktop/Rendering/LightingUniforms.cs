/*
 * Turns the scene's lighting settings into the uniforms of a model shader, folding intensities
 * into the colours. The shader must be in use already, because uniforms go to the active program.
 */
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Hands a scene's light and fog to the model shader in use.</summary>
internal static class LightingUniforms
{
    public static void Set(ShaderProgram shader, SceneLighting lighting)
    {
        Vector3 Ambient(Color color) =>
            Rgb(lighting.ambientMode == AmbientMode.Flat ? lighting.ambientColor : color)
            * lighting.ambientIntensity;

        shader.Set("toSun", -lighting.SunDirection);
        shader.Set("sunColor", Rgb(lighting.sunColor) * lighting.sunIntensity);
        shader.Set("skyColor", Ambient(lighting.skyColor));
        shader.Set("equatorColor", Ambient(lighting.equatorColor));
        shader.Set("groundColor", Ambient(lighting.groundColor));
        shader.Set("fogColor", Rgb(lighting.fogColor));
        shader.Set("fog", Fog(lighting));
    }

    /// <summary>
    /// Packs start, inverse range and density into one vector with the unused parts zero. Linear
    /// fog from 10 to 50 gives (10, 0.025, 0), and disabled fog gives all zeros.
    /// </summary>
    private static Vector3 Fog(SceneLighting lighting) =>
        !lighting.fogEnabled ? Vector3.Zero
        : lighting.fogMode == FogMode.Exponential ? new Vector3(0f, 0f, lighting.fogDensity)
        : new Vector3(lighting.fogStart, 1f / (lighting.fogEnd - lighting.fogStart), 0f);

    private static Vector3 Rgb(Color color) => color.ToVector4().AsVector3();
}
