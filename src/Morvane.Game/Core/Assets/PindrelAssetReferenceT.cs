namespace Morvane;

/// <summary>A reference whose asset is loaded on first demand and handed to callbacks.</summary>
public class PindrelAssetReferenceT<T>(string guid) : AssetReference<T>(guid)
    where T : class
{
    public PindrelAssetReferenceT()
        : this("") { }

    /// <summary>
    /// Once the load is over, calls back at once, with null if it failed. Until then the callback
    /// waits, and is dropped if the load fails.
    /// </summary>
    public void GetAsset(Action<T?>? onLoad)
    {
        Task<T?> loading = LoadAsync();
        if (loading.IsCompleted)
            onLoad?.Invoke(loading.Result);
        else if (onLoad is not null)
            EngineRuntime.Current.Scheduler.Observe(Deliver(loading, onLoad), $"Delivering '{Path}'");
    }

    private static async Task Deliver(Task<T?> loading, Action<T?> onLoad)
    {
        if (await loading is { } asset)
            onLoad(asset);
    }
}
