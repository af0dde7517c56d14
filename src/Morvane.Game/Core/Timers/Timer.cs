namespace Morvane;

/// <summary>Runs delayed calls for code that has no behaviour of its own. They end with its object.</summary>
public sealed class Timer : Manager<Timer>
{
    /// <summary>Makes a <see cref="Timer"/> object if the loaded scenes have none.</summary>
    /// <param name="timeScaleIndependent">Counts real time, which goes on during a pause.</param>
    public static Task InvokeDelayed(float delay, Action? callback, bool timeScaleIndependent = false) =>
        new(InstanceOrNew(), delay, callback, timeScaleIndependent);

    public static void AbortRoutine(Routine routine) => routine.Stop();

    /// <summary>One delayed call, running from its creation.</summary>
    public sealed class Task
    {
        private readonly Routine _routine;
        private Action? _callback;

        internal Task(Timer timer, float delay, Action? callback, bool timeScaleIndependent)
        {
            _callback = callback;
            _routine = timer.StartRoutine(
                Run(timeScaleIndependent ? Wait.RealSeconds(delay) : Wait.Seconds(delay))
            );
        }

        public bool isDone { get; private set; }

        /// <summary>Keeps the callback from running; false if it has run already.</summary>
        public bool Abort()
        {
            if (isDone)
                return false;

            AbortRoutine(_routine);
            return true;
        }

        private IEnumerator<Wait> Run(Wait delay)
        {
            yield return delay;
            _callback?.Invoke();
            isDone = true;
            _callback = null;
        }
    }
}
