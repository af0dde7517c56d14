/*
 * Groups the systems that write user properties. Install day is added ahead of days since install,
 * which reads the date that the former stores.
 */
namespace Morvane;

/// <summary>Keeps the user properties of the product-analytics service.</summary>
public sealed class ProductAnalyticsSystem : InjectableFeature
{
    public ProductAnalyticsSystem(Contexts contexts)
    {
        Add(new SetInstallDayUserPropertySystem());
        Add(new SetDaysSinceInstallUserPropertySystem());
        Add(new SetDaysPlayedUserPropertySystem());
        Add(new SetAbGroupUserPropertySystem());
        Add(new SetMaxLevelCompletedUserPropertySystem(contexts));
    }
}
