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

    public event Action<AdType, AdProvider>? NoMoreAds;

    public BetterEvent OnRewardedVideoLoaded { get; } = new();

    public abstract string providerId { get; }

    public bool IsInitialized { get; private set; }

    public virtual void Initialize() => IsInitialized = true;

    public abstract bool IsSupported(AdType adType);

    public abstract bool IsAdReady(AdType adType);

    /// <param name="callback">Told whether the ad was watched to its end.</param>
    /// <returns>Whether an ad began.</returns>
    public abstract bool ShowAd(AdType adType, Action<bool>? callback);

    public override string ToString() =>
        IsInitialized
            ? $"Provider {providerId}, interstitial: {StateOf(AdType.Interstitial)}, rewarded: {StateOf(AdType.Rewarded)}"
            : $"Provider {providerId}, not initialized";

    protected void RaiseNoMoreAds(AdType adType) => NoMoreAds?.Invoke(adType, this);

    private string StateOf(AdType adType) => IsAdReady(adType) ? "ready" : "not ready";
}
