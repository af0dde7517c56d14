namespace Morvane;

/// <summary>While shown, lifts the canvas on its object above the first canvas nested in it.</summary>
public sealed class TutorialLabel : SceneBehaviour, IOnboardingUI
{
    private const int PlacesAbove = 4;

    /// <summary>The canvas's sorting order while hidden.</summary>
    public int order;

    public bool IsEnabled() => Owner.IsActive;

    public void OnShow()
    {
        var nested = Transform
            .Children.Select(child => child.Owner.FindInChildren<Canvas>())
            .FirstOrDefault(found => found is not null);
        if (Owner.Find<Canvas>() is { } own && nested is not null)
            StartRoutine(Lift(own, nested));
    }

    public void OnHide()
    {
        StopRoutines();
        Owner.Find<Canvas>()?.SortingOrder = order;
    }

    private static IEnumerator<Wait> Lift(Canvas own, Canvas nested)
    {
        own.OverrideSorting = false;
        for (var places = 1; places <= PlacesAbove; places++)
        {
            yield return Wait.Frame;
            own.SortingOrder = nested.SortingOrder + places;
            own.OverrideSorting = true;
        }
    }
}
