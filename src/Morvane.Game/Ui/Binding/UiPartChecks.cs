namespace Morvane;

/// <summary>Rules for how the parts of a UI object fit together.</summary>
public static class UiPartChecks
{
    /// <summary>Reports a part that lacks a behaviour which it needs on its own object.</summary>
    public static void RequireBeside<T>(this SceneBehaviour part, ContentReport report)
        where T : class =>
        report.Require(
            part.Owner.Find<T>() is not null,
            $"{part.GetType().Name} needs a {typeof(T).Name} on the same object"
        );
}
