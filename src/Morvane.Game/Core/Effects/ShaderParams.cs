/*
 * Shared spellings of material property names; SpriteAnimation, for one, writes its tile vector
 * under mainTexture.
 */
namespace Morvane;

/// <summary>Names of material values.</summary>
public static class ShaderParams
{
    public const string desaturate = "_Desaturate";
    public const string alpha = "_Alpha";
    public const string mainTexture = "_MainTex";
    public const string color = "_Color";
    public const string rampTexture = "_Ramp";
    public const string rimTexture = "_RimRamp";
}
