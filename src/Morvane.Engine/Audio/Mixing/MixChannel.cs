namespace Morvane.Engine;

/// <summary>One clip being read into the mix. Used only under the lock of its <see cref="SoundStream"/>.</summary>
internal sealed class MixChannel
{
    // Gains glide over a few milliseconds, as a jump would click.
    private const float Glide = 1f / (0.004f * SoundFormat.SampleRate);
    private const float Inaudible = 1e-4f;

    private double _cursor;
    private float _detune;
    private float _rate;
    private bool _loops;
    private bool _isStopping;
    private bool _hasSounded;
    private Vector2 _gain;
    private Vector2 _targetGain;

    /// <summary>The clip being read, or null while the channel is free.</summary>
    public SoundClip? Clip { get; private set; }

    /// <summary>The voice that steers the channel, or null while it rings out by itself.</summary>
    public Voice? Voice { get; private set; }

    /// <summary>The frame of the stream at which it first sounds.</summary>
    public long FirstFrame { get; private set; }

    public Task<short[]>? Samples { get; private set; }

    /// <summary>Whether it may be cut short to make room.</summary>
    public bool IsExpendable => Clip != null && !_loops && !_isStopping;

    public float Level => _targetGain.X + _targetGain.Y;

    public void Start(Voice voice, long firstFrame, float detune)
    {
        Clip = voice.Clip;
        Samples = Clip.RenderAsync();
        Voice = voice;
        FirstFrame = firstFrame;
        _cursor = voice.Position * SoundFormat.SampleRate;
        _detune = detune;
        _isStopping = false;
        Follow(voice);
        _gain = voice.Position > 0 ? Vector2.Zero : _targetGain;
        _hasSounded = false;
    }

    public void Follow(Voice voice)
    {
        _targetGain = voice.Gain;
        _rate = voice.Pitch * _detune;
        _loops = voice.Loops;
    }

    public void RingOut()
    {
        Voice = null;
        _loops = false;
    }

    public void Stop()
    {
        Voice = null;
        _isStopping = true;
        _targetGain = Vector2.Zero;
        if (!_hasSounded)
            Free();
    }

    /// <param name="frames">The block to add to.</param>
    /// <param name="blockFrame">The frame of the stream at which the block starts.</param>
    public void AddTo(Span<Vector2> frames, long blockFrame)
    {
        // A clip that is still being rendered starts late rather than losing its beginning.
        if (Samples is { IsCompletedSuccessfully: true } && FirstFrame < blockFrame + frames.Length)
            Read(Samples.Result, frames[(int)Math.Max(0, FirstFrame - blockFrame)..]);

        if (_isStopping && _gain.X + _gain.Y < Inaudible)
            Free();
    }

    private void Read(short[] samples, Span<Vector2> frames)
    {
        _hasSounded = true;
        var length = samples.Length / SoundFormat.Channels;
        foreach (ref var frame in frames)
        {
            if (_cursor >= length)
            {
                if (!_loops)
                {
                    Free();
                    return;
                }
                _cursor %= length;
            }

            var index = (int)_cursor;
            var next = index + 1 < length ? index + 1 : 0;
            var sample = Vector2.Lerp(
                FrameAt(samples, index),
                FrameAt(samples, next),
                (float)(_cursor - index)
            );
            _gain += (_targetGain - _gain) * Glide;
            frame += sample * _gain;
            _cursor += _rate;
        }

        // Left to glide on, the gain would reach the slow denormal range.
        if ((_targetGain - _gain).Length() < Inaudible)
            _gain = _targetGain;
    }

    private static Vector2 FrameAt(short[] samples, int index) =>
        new Vector2(samples[2 * index], samples[2 * index + 1]) * (1f / short.MaxValue);

    private void Free()
    {
        Clip = null;
        Voice = null;
        Samples = null;
    }
}
