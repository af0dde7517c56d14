namespace Morvane;

/// <summary>A coin that has yet to fly from where it was earned, and the count to show when it lands.</summary>
public sealed record CoinAnimationRequest(Vector3 StartPosition, int TargetValue);

/// <summary>Holds coin animations until a view asks for them. No view does at present.</summary>
public sealed class AnimateCoinsGainedService
{
    private readonly List<CoinAnimationRequest> _requests = [];

    public void AddRequest(CoinAnimationRequest request) => _requests.Add(request);

    public void RemoveRequest(CoinAnimationRequest request) => _requests.Remove(request);

    /// <summary>Takes out the first request that counts up to this value.</summary>
    public CoinAnimationRequest? GetRequest(int targetVal)
    {
        var request = _requests.Find(pending => pending.TargetValue == targetVal);
        if (request is not null)
            RemoveRequest(request);
        return request;
    }
}

public sealed class CoinsInstaller : AssetInstaller
{
    public override void InstallBindings(Container container) => container.Bind<AnimateCoinsGainedService>();
}
