namespace Morvane;

/// <summary>A volume scale that matches the ear: half the loudness is 10 dB quieter.</summary>
public static class Loudness
{
    /// <summary>The global volume, as loudness.</summary>
    public static float Listener
    {
        get => MathF.Pow(EngineRuntime.Current.Sound.ListenerVolume, Exponents.get);
        set => EngineRuntime.Current.Sound.ListenerVolume = ToVolume(value);
    }

    public static float GetLoudness(SoundSource source) => MathF.Pow(source.volume, Exponents.get);

    /// <returns>The volume that the source now has.</returns>
    public static float SetLoudness(SoundSource source, float loudness) => source.volume = ToVolume(loudness);

    private static float ToVolume(float loudness) => MathF.Pow(Scalar.Clamp01(loudness), Exponents.set);

    public static class Exponents
    {
        /// <summary>The logarithm of 10 to base 4.</summary>
        public const float set = 1.660964f;
        public const float get = 1f / set;
    }
}
