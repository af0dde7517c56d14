namespace Morvane;

/// <summary>Finds what a step needs of a target. What is missing is logged, and the step then moves on.</summary>
internal static class TutorialTargetLookup
{
    public static T? FindFor<T>(
        this OnboardingService onboarding,
        TutorialAction step,
        string key,
        Func<SceneObject, T?> pick
    )
        where T : class
    {
        var found = onboarding.GetTutorialTarget(key) is { } target ? pick(target.Owner) : null;
        if (found is null)
            step.Runtime.Log.Error($"{step} needs a {typeof(T).Name} with the tutorial target '{key}'.");
        return found;
    }
}
