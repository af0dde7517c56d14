namespace Morvane;

/// <summary>The base of ad networks. The game ships without one.</summary>
public abstract class AdProvider
{
    public enum AdType
    {
        Interstitial,
        Rewarded,
        Skipable,
    }

    public enum AdStatus
    {
        Failed,
        Completed,
    }
}
