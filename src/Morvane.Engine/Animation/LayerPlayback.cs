/*
 * Steps one layer through its states and yields a pose for each part. Advance enters a state if
 * there is none, takes at most one passing exit, then moves _progress and tells the events it
 * passed. At the clip's end it enters Next, wraps or stays at 1. Enter stores the current poses in
 * _blendFrom, and Sample fades from them.
 */
namespace Morvane.Engine;

/// <summary>Where one layer of one animator stands: its state, its place in the clip and its blend.</summary>
internal sealed class LayerPlayback(Animator animator, int partCount)
{
    private const float NotStarted = -1f;

    private readonly PartPose[] _blendFrom = new PartPose[partCount];
    private float _blendLeft;

    /// <summary>Share of the clip played.</summary>
    private float _progress;

    /// <summary>The share up to which events have been told.</summary>
    private float _toldUntil;

    public GraphPlan.State? State { get; private set; }

    public float Weight { get; set; }

    /// <summary>Forgets the state without calling back.</summary>
    public void Reset(float weight)
    {
        State = null;
        Weight = weight;
    }

    public void Advance(GraphPlan.State first, float seconds)
    {
        var state = State ?? Enter(first);
        if (TakeExit(state) is { } following)
            state = Enter(following);

        _blendLeft -= seconds;
        var clip = state.Settings.clip;
        var rate =
            state.Settings.speed
            * (state.SpeedParameter is { } parameter ? MathF.Abs(animator.GetFloat(parameter)) : 1f);
        // A state without a clip is finished at once, so Next can follow in the same Advance.
        _progress = clip is null ? 1f : _progress + seconds * rate / clip.length;
        if (clip is not null)
            TellEvents(clip);

        // A receiver may have disabled the animator.
        if (_progress < 1f || State is null)
            return;
        if (state.Next is { } next)
            Enter(next);
        else if (clip is { loop: true })
        {
            // Progress 1.25 wraps to 0.25; with the mark below zero, the next Advance also tells
            // events between 0 and 0.25.
            _progress %= 1f;
            _toldUntil = NotStarted;
        }
        else
            _progress = 1f;
    }

    public PartPose Sample(int part)
    {
        if (State is not { } state)
            return PartPose.Rest;
        var pose =
            state.Tracks[part]?.Sample(MathF.Min(_progress, 1f), state.Settings.clip is { loop: true })
            ?? PartPose.Rest;
        // The share falls from 1, all old pose, towards 0. With a blend of zero, _blendLeft is
        // never above zero, so nothing is divided by it.
        return _blendLeft > 0f
            ? PartPose.Blend(pose, _blendFrom[part], _blendLeft / state.Settings.blend)
            : pose;
    }

    private GraphPlan.State? TakeExit(GraphPlan.State state)
    {
        // The first exit that passes wins, so list order is priority. UseTrigger comes last, so an
        // exit barred by its conditions never calls it.
        foreach (var exit in state.Exits)
            if (AllHold(exit.Conditions) && (exit.Trigger is not { } trigger || animator.UseTrigger(trigger)))
                return exit.To;
        return null;
    }

    private bool AllHold(List<ParameterCondition> conditions)
    {
        foreach (var condition in conditions)
            if (!condition.HoldsFor(animator))
                return false;
        return true;
    }

    private GraphPlan.State Enter(GraphPlan.State state)
    {
        var previous = State;
        // Must run before the fields below change, as Sample reads them. A blend cut short thus
        // continues from its mixed pose.
        for (var part = 0; part < _blendFrom.Length; part++)
            _blendFrom[part] = Sample(part);

        State = state;
        _blendLeft = previous is null ? 0f : state.Settings.blend;
        _progress = state.Settings.randomStart ? StartChance(state).Range(0f, 1f) : 0f;
        // One float step below the start, so an event exactly there is still told: starting at 0.4
        // tells 0.4 but skips 0.3.
        _toldUntil = MathF.BitDecrement(_progress);

        if (previous is not null)
            foreach (var behaviour in previous.Settings.behaviours)
                behaviour.OnStateExit(animator);
        foreach (var behaviour in state.Settings.behaviours)
            behaviour.OnStateEnter(animator);
        return state;
    }

    // Where a clip starts decides when its events are told, and an event may hurt or shoot.
    private RandomSource StartChance(GraphPlan.State state) =>
        state.Settings.clip is { events.Count: > 0 }
            ? animator.Runtime.Random
            : animator.Runtime.VisualRandom;

    private void TellEvents(AnimationClip clip)
    {
        foreach (var moment in clip.events)
            if (moment.at > _toldUntil && moment.at <= _progress)
                animator.Tell(moment.name);
        _toldUntil = _progress;
    }
}
