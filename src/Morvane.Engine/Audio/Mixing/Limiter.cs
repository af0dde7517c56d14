/*
 * Delays the sound by 128 frames while the gain already reacts to the undelayed level, so the gain
 * is down when a peak comes out.
 */
namespace Morvane.Engine;

/// <summary>Turns the mix down just before it would clip, and lets it back up gently.</summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.89f;

    private const int LookAhead = 128;
    private const float Attack = 6f / LookAhead;
    private const float Release = 1f / (0.25f * SoundFormat.SampleRate);

    private readonly DelayLine _left = new(LookAhead);
    private readonly DelayLine _right = new(LookAhead);
    private float _peak = Ceiling;
    private float _gain = 1f;

    public void Process(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var level = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _peak = MathF.Max(MathF.Max(level, Ceiling), _peak * (1f - Release));
            // A peak of 1.78 aims at a gain of 0.5; over 128 frames about 99.8% of the way is
            // covered, and the clamp below catches the rest.
            _gain += (Ceiling / _peak - _gain) * Attack;

            var delayed = new Vector2(_left.Oldest, _right.Oldest);
            _left.Push(frame.X);
            _right.Push(frame.Y);
            frame = Vector2.Clamp(delayed * _gain, new Vector2(-Ceiling), new Vector2(Ceiling));
        }
    }
}
