namespace Morvane;

/// <summary>Always has an ad, which shows nothing and succeeds at once.</summary>
public sealed class EmptyAdProvider : AdProvider
{
    public override string providerId => "Empty";

    public override bool IsSupported(AdType adType) => true;

    public override bool IsAdReady(AdType adType) => true;

    public override bool ShowAd(AdType adType, Action<bool>? callback)
    {
        callback?.Invoke(true);
        return true;
    }
}
