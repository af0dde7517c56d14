namespace Morvane.Engine;

/// <summary>The one format of all sound: interleaved stereo, a frame being a left and a right sample.</summary>
public static class SoundFormat
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The level at and below which nothing is heard.</summary>
    public const float SilentDecibels = -80f;

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float DecibelsToGain(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float SemitonesToRatio(float semitones) => MathF.Pow(2f, semitones / 12f);

    /// <summary>Gains for a place from -1 (left) to 1 (right). The centre leaves both sides at 1.</summary>
    public static Vector2 Pan(float pan) => new(MathF.Sqrt(1f - pan), MathF.Sqrt(1f + pan));

    internal static short ToPcm(float sample) => (short)MathF.Round(sample * short.MaxValue);
}
