/*
 * Checks tweens and sequences by the values they write and the callbacks they make. To tweens the
 * field _value in a straight line, so the expected number at a given time can be worked out by
 * hand, and Note returns a callback that adds its name to _calls. The tests start tweens through
 * the runtime's Tweener, then run frames and compare. Engine, value and calls are fresh for each
 * test.
 */
namespace Morvane.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = [];
    private float _value;

    private Tweener Tweener => _engine.Runtime.Tweener;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
            for (var step = 0; step < 1000; step++)
                Assert.True(
                    MathF.Abs(ease.Evaluate((step + 1) / 1000f) - ease.Evaluate(step / 1000f)) < 0.03f,
                    $"{ease} at {step}"
                );
    }

    /// <summary>
    /// The delay of 0.5 s is taken once, before the first loop. At 1.75 s the second loop is a
    /// quarter through: Restart gives 2, and Yoyo, on its way back, gives 6. After the end, an even
    /// number of Yoyo loops rests at 0 and an odd one at 8.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.25f, 0f)]
    [InlineData(LoopType.Restart, 2, 1.75f, 2f)]
    [InlineData(LoopType.Yoyo, 2, 1.75f, 6f)]
    [InlineData(LoopType.Yoyo, 2, 9f, 0f)]
    [InlineData(LoopType.Yoyo, 7, 9f, 8f)]
    [InlineData(LoopType.Yoyo, Tween.Endless, 100.75f, 2f)]
    public void Loops_follow_one_delay(LoopType type, int loops, float seconds, float expected)
    {
        To(8f, 1f).SetDelay(0.5f).SetLoops(loops, type);
        _engine.RunFrames(1);
        _engine.RunSeconds(seconds - TestEngine.FrameTime);
        Assert.Equal(expected, _value, 3);
    }

    [Fact]
    public void A_kept_sequence_plays_forwards_backwards_and_again_while_the_game_is_paused()
    {
        _engine.Runtime.Time.TimeScale = 0f;
        var sequence = Tweener
            .Sequence()
            .AppendCallback(Note("first"))
            .Append(To(1f, 0.1f).From(-1f))
            .Append(To(5f, 0.35f))
            .AppendCallback(Note("last"))
            .OnPlay(Note("play"))
            .OnComplete(Note("done"))
            .OnRewind(Note("rewound"))
            .Unscaled()
            .Kept();

        _engine.RunSeconds(1f);
        Assert.Equal(5f, _value);
        sequence.PlayBackwards();
        _engine.RunSeconds(1f);
        // Rewinding ends at the -1 given to From, not at the 0 that the field held before.
        Assert.Equal(-1f, _value);
        sequence.Complete();
        Assert.Equal(5f, _value);
        sequence.Restart();
        Assert.Equal(-1f, _value);
        _engine.RunFrames(1);

        // Playing backwards reports play and rewound but skips the callbacks inside the sequence.
        // Complete moves the value to its end without a second last or done.
        Assert.Equal(["play", "first", "last", "done", "play", "rewound", "play", "first"], _calls);
    }

    [Fact]
    public void A_sequence_that_rewinds_itself_from_a_callback_stays_rewound_and_can_play_again()
    {
        var sequence = Tweener.Sequence().OnComplete(Note("done"));
        // The callback stands at the very end, so the sequence is rewound just as it would
        // complete. The rewind has to win: done is never noted, and the second round finds the
        // sequence fit to play.
        sequence.Append(To(1f, 0.3f)).AppendCallback(sequence.Rewind);

        for (var round = 0; round < 2; round++)
        {
            sequence.Play();
            _engine.RunSeconds(0.2f);
            Assert.InRange(_value, 0.5f, 0.9f);
            _engine.RunSeconds(0.2f);
            Assert.Equal((0f, false), (_value, sequence.IsPlaying));
        }
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_retargeted_tween_goes_on_from_the_present_value()
    {
        var tween = To(8f, 1f).Kept();
        _engine.RunSeconds(0.5f);
        tween.RestartTowards(0f);
        _engine.RunSeconds(0.5f);
        // Halfway to 8 the value is 4. The new run takes the full second from 4 to 0, so half a
        // second later it is 2.
        Assert.Equal(2f, _value, 3);
    }

    [Fact]
    public void Punches_and_shakes_completed_early_do_not_drift_or_draw_on_play_randomness()
    {
        var transform = _engine.Create().Transform;
        for (var hit = 0; hit < 5; hit++)
        {
            // Ends the previous hit at its resting pose before the next starts. Otherwise each
            // punch would take a half-finished scale as its rest and the error would grow.
            transform.CompleteTweens();
            transform.PunchScale(Vector3.One, 0.15f);
            transform.ShakePosition(Vector3.One, 0.3f);
            _engine.RunFrames(3);
            Assert.NotEqual(Vector3.One, transform.LocalScale);
            Assert.NotEqual(Vector3.Zero, transform.LocalPosition);
        }
        _engine.RunSeconds(1f);

        Assert.Equal((Vector3.One, Vector3.Zero), (transform.LocalScale, transform.LocalPosition));
        // The engine's seed is 0 by default, so an equal first value proves that the shakes drew
        // nothing from the game's random source.
        Assert.Equal(new RandomSource(0).Value(), _engine.Runtime.Random.Value());
    }

    [Fact]
    public void A_tween_dies_with_its_object_and_a_failing_one_does_not_stop_the_rest()
    {
        var doomed = _engine.Create();
        Tweener.Sequence().Append(doomed.Transform.TweenScale(2f, 0.1f)).OnComplete(Note("doomed"));
        Tweener.DelayedCall(0.1f, () => throw new InvalidOperationException());
        Tweener.DelayedCall(0.1f, Note("healthy"));
        // Destroyed before any frame runs, so its sequence must end without reporting completion.
        doomed.DestroyNow();
        _engine.RunSeconds(1f);

        Assert.Equal(["healthy"], _calls);
        Assert.Single(_engine.TakeErrors());
    }

    /// <summary>
    /// Starts from whatever _value holds, as the getter is read by the tween.
    /// </summary>
    private ValueTween<float> To(float end, float duration) =>
        Tweener.To(() => _value, value => _value = value, end, duration).SetEase(Ease.Linear);

    private Action Note(string call) => () => _calls.Add(call);
}
