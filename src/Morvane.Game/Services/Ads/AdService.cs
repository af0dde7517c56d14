namespace Morvane;

/// <summary>Decides which provider shows an ad, and when. The game ships without one.</summary>
public interface IAdFlowController
{
    bool IsAdReady(AdProvider.AdType adType);

    void ShowAd(AdProvider.AdType adType, string placement, Action<bool>? callback);
}

/// <summary>What game code would ask for ads. Nothing binds it.</summary>
public sealed class AdService(IAdFlowController flow)
{
    private const string DefaultPlacement = "default";

    public bool IsAdReady(AdProvider.AdType adType) => flow.IsAdReady(adType);

    public void ShowInterstitial(Action<bool>? callback) =>
        flow.ShowAd(AdProvider.AdType.Interstitial, DefaultPlacement, callback);

    public void ShowRewardedAd(string placement, Action<bool>? callback) =>
        flow.ShowAd(AdProvider.AdType.Rewarded, placement, callback);
}
