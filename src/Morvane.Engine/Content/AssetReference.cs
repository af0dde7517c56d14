namespace Morvane.Engine;

/// <summary>Names an asset that is handed out asynchronously, and loaded at most once.</summary>
/// <remarks>A reference that content writes is checked with the rest of its file.</remarks>
[SharedByCopies]
public class AssetReference<T>(string path) : IAssetReference
    where T : class
{
    private T? _asset;
    private Task<T?>? _loading;

    /// <summary>An empty reference, which never gives an asset.</summary>
    public AssetReference()
        : this("") { }

    public string Path { get; private set; } = path;

    public bool IsSet => Path.Length > 0;

    Type IAssetReference.AssetType => typeof(T);

    /// <summary>
    /// The first call starts the load, which ends on the main thread in a later frame. Every call returns
    /// that same task. A load that fails is logged and gives null.
    /// </summary>
    public Task<T?> LoadAsync() => _loading ??= LoadInLaterFrame(EngineRuntime.Current);

    /// <summary>Whether a load has ended, and with what asset, or null for one that gave none.</summary>
    /// <remarks>For hot paths, which hand on a loaded asset at once rather than through a callback.</remarks>
    public bool HasLoaded(out T? asset)
    {
        var hasEnded = _loading is { IsCompletedSuccessfully: true };
        asset = hasEnded ? _loading!.Result : null;
        return hasEnded;
    }

    void IAssetReference.Bind(string path, object asset) => (Path, _asset) = (path, (T)asset);

    private async Task<T?> LoadInLaterFrame(EngineRuntime runtime)
    {
        await runtime.Scheduler.NextFrame();
        try
        {
            return IsSet ? _asset ??= runtime.Content.Load<T>(Path) : null;
        }
        catch (ContentException exception)
        {
            runtime.Log.Error($"Could not load '{Path}':{Environment.NewLine}{exception.Message}");
            return null;
        }
    }
}

/// <summary>How the loader fills in a reference whatever its type of asset.</summary>
internal interface IAssetReference
{
    Type AssetType { get; }

    void Bind(string path, object asset);
}
