namespace Morvane;

/// <summary>A behaviour of which the loaded scenes hold one; a second destroys its own object.</summary>
public abstract class Manager<T> : SceneBehaviour
    where T : Manager<T>, new()
{
    private static T? _instance;

    static Manager() => GameStatics.OnReset(() => _instance = null);

    /// <summary>The registered one, or else the first active one in the loaded scenes.</summary>
    public static T? Instance
    {
        get => HasInstance ? _instance : _instance = EngineRuntime.Current.Scenes.Find<T>();
        set => _instance = value;
    }

    /// <summary>Whether one is registered. It does not search.</summary>
    public static bool HasInstance => _instance is { IsDestroyed: false };

    /// <summary>Runs once, on the one that is registered.</summary>
    public virtual void Initialize() { }

    /// <summary>Makes an object for one if the loaded scenes have none.</summary>
    protected static T InstanceOrNew() =>
        Instance ?? EngineRuntime.Current.Scenes.Create(typeof(T).Name).Add<T>();

    protected override void OnCreated()
    {
        if (Instance is { } registered && registered != this)
        {
            Owner.Destroy();
            return;
        }

        Instance = (T)this;
        OnRegistered();
        Initialize();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            Instance = null;
    }

    protected override void OnQuit() => Instance = null;

    private protected virtual void OnRegistered() { }
}
