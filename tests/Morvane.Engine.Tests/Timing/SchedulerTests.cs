/*
 * Checks the scheduler: delayed and repeated calls, routines, real-time waits, and tasks that
 * finish on other threads. Calls and routines are owned by an Idle behaviour, so switching off,
 * cancelling or destroying that owner decides what becomes of them. Time passes only through the
 * TestEngine's frames. Two tests look at memory instead: one counts allocated bytes, the other
 * uses weak references to see what an ended call still holds.
 */
using System.Runtime.CompilerServices;

namespace Morvane.Engine.Tests;

public sealed class SchedulerTests
{
    [Fact]
    public void A_pause_holds_game_time_waits_but_not_real_ones()
    {
        using var engine = new TestEngine();
        var calls = 0;
        engine.Create().Add<Idle>().CallRepeatedly(1f, 0.5f, () => calls++);
        var real = engine.Runtime.Scheduler.RealDelay(1f);

        engine.Runtime.Time.TimeScale = 0f;
        engine.RunSeconds(2f);
        Assert.True(real.IsCompleted);
        Assert.Equal(0, calls);

        engine.Runtime.Time.TimeScale = 1f;
        engine.RunSeconds(2f);
        // The calls fall at 1, 1.5 and 2 seconds of game time. Had the pause counted, there would
        // be more.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Switching_an_object_off_and_on_ends_its_routines_but_not_its_delayed_calls()
    {
        using var engine = new TestEngine();
        var owner = engine.Create().Add<Idle>();
        List<string> done = [];
        owner.StartRoutine(Steps());
        owner.CallAfter(0.1f, () => done.Add("call"));

        owner.Owner.SetActive(false);
        owner.Owner.SetActive(true);
        engine.RunSeconds(1f);

        // StartRoutine runs at once up to the first yield, so the first step is done before the
        // object is switched off. The second would need a frame and never gets one.
        Assert.Equal(["first step", "call"], done);

        IEnumerator<Wait> Steps()
        {
            done.Add("first step");
            yield return Wait.Frame;
            done.Add("second step");
        }
    }

    [Fact]
    public void Delayed_calls_made_again_and_again_make_no_garbage()
    {
        using var engine = new TestEngine();
        var owner = engine.Create().Add<Idle>();
        var calls = 0;
        Action call = () => calls++;
        // Makes three calls a round: one from the first delay, none from the cancelled one, and
        // two from the repeated one. A frame of 1/64 s is longer than the 0.01 s interval, yet a
        // repeated call comes only once a frame and does not catch up.
        void CallTwiceAndCancelOne()
        {
            owner.CallAfter(0.01f, call);
            engine.RunFrames(2);
            owner.CallAfter(0.01f, call);
            owner.CancelCalls();
            owner.CallRepeatedly(0.01f, 0.01f, call);
            engine.RunFrames(2);
            owner.CancelCalls();
            engine.RunFrames();
        }
        // A first round outside the measurement, so that objects the scheduler keeps for reuse are
        // already made. It is the one added to 20 in the expected count.
        CallTwiceAndCancelOne();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            CallTwiceAndCancelOne();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(21 * 3, calls);
    }

    /// <summary>The ways in which a delayed call ends, after which the scheduler keeps it for the next one.</summary>
    [Theory]
    [InlineData("called")]
    [InlineData("cancelled")]
    [InlineData("its object destroyed before it was due")]
    [InlineData("asked of an object already destroyed")]
    public void A_delayed_call_that_has_ended_holds_neither_its_object_nor_what_it_would_have_called(
        string end
    )
    {
        using var engine = new TestEngine();
        var (owner, called) = CallFromAnObjectThatGoes(engine, end);

        engine.RunFrames(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // An object with a finalizer survives the first collection and is freed only by one that
        // follows its finalizer.
        GC.Collect();

        Assert.False(owner.TryGetTarget(out _), "The object is held");
        Assert.False(called.TryGetTarget(out _), "What the call would have called is held");
    }

    // Not inlined, so that nothing of the object outlives this frame but what the engine holds.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<SceneObject> Owner, WeakReference<object> Called) CallFromAnObjectThatGoes(
        TestEngine engine,
        string end
    )
    {
        var owner = engine.Create().Add<Idle>();
        var called = new object();
        if (end.StartsWith("asked"))
            owner.Owner.DestroyNow();
        // The lambda captures the object, so whoever still holds the call holds that object too.
        owner.CallAfter(0.1f, () => GC.KeepAlive(called));
        if (end == "cancelled")
            owner.CancelCalls();
        else if (end.StartsWith("its object destroyed"))
            owner.Owner.Destroy();
        // Runs past the 0.1 s delay, so the call is made in the plain case and its due time has
        // gone by in the others.
        engine.RunSeconds(0.2f);

        owner.Owner.Destroy();
        return (new(owner.Owner), new(called));
    }

    [Fact]
    public void Work_that_ends_on_another_thread_resumes_on_the_main_one_and_its_failure_is_logged()
    {
        using var engine = new TestEngine();
        var elsewhere = new TaskCompletionSource();
        Thread? resumedOn = null;
        engine.Runtime.Scheduler.Observe(Work(), "Saving");

        // Without a context to return to, the await would resume inside SetResult, on this worker.
        // Join makes sure the result is set before the frame runs, so one frame is enough.
        var worker = new Thread(elsewhere.SetResult);
        worker.Start();
        worker.Join();
        engine.RunFrames();

        Assert.Same(Thread.CurrentThread, resumedOn);
        Assert.StartsWith("Saving failed", Assert.Single(engine.TakeErrors()));

        async Task Work()
        {
            await elsewhere.Task;
            resumedOn = Thread.CurrentThread;
            throw new IOException();
        }
    }

    private sealed class Idle : SceneBehaviour;
}
