namespace Morvane;

/// <summary>Starts routines side by side and reports when they are through. None started, none reported.</summary>
public sealed class AsyncHelper : Manager<AsyncHelper>
{
    public delegate IEnumerator<Wait> AsyncFunction(Action<bool> callback);

    public delegate IEnumerator<Wait> AsyncFunction<T, TResult>(
        Action<TResult> callback,
        T? parameter = default
    );

    /// <summary>Reports the first failure at once, or else success after the last routine.</summary>
    public static void Series(AsyncFunction[] functions, Action<bool> finishedCallback)
    {
        var outstanding = functions.Length;
        var isReported = false;
        foreach (var function in functions)
            Start(function(Complete));

        void Complete(bool success)
        {
            outstanding--;
            if (isReported || (success && outstanding > 0))
                return;

            isReported = true;
            finishedCallback(success);
        }
    }

    /// <summary>Reports the results in the order of completion.</summary>
    public static void Series<TArg, TResult>(
        AsyncFunction<TArg, TResult>[] functions,
        Action<ICollection<TResult>> finishedCallback
    ) =>
        ForEach<AsyncFunction<TArg, TResult>, TResult>(
            functions,
            (complete, function) => function!(complete),
            finishedCallback
        );

    /// <summary>Runs one routine per argument, and reports the results in the order of completion.</summary>
    public static void ForEach<TArg, TResult>(
        ICollection<TArg> args,
        AsyncFunction<TArg, TResult> function,
        Action<ICollection<TResult>> finishedCallback
    )
    {
        var expected = args.Count;
        List<TResult> results = [];
        foreach (var arg in args)
            Start(function(Complete, arg));

        void Complete(TResult result)
        {
            results.Add(result);
            if (results.Count == expected)
                finishedCallback(results);
        }
    }

    private static void Start(IEnumerator<Wait> steps) => InstanceOrNew().StartRoutine(steps);
}
