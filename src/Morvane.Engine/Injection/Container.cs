namespace Morvane.Engine;

/// <summary>Holds bindings, makes services and injects objects. What it lacks, it asks its parent for.</summary>
public sealed partial class Container : IDisposable
{
    private readonly Container? _parent;
    private readonly List<Binding> _bindings = [];
    private readonly Dictionary<Type, List<Binding>> _bindingsByContract = [];
    private readonly List<object> _queued = [];
    private readonly Stack<IDisposable> _owned = new();

    public Container(Container? parent = null)
    {
        _parent = parent;
        _chain = parent?._chain ?? [];
        BindInstance(this);
    }

    public bool IsInstalling { get; private set; }

    internal bool IsSharedWithLaterScenes { get; init; }

    public Binding Bind<T>()
        where T : class => Bind(typeof(T));

    public Binding Bind(Type contract) => Add(new Binding(contract));

    /// <summary>Binds an existing object, which is neither injected nor disposed.</summary>
    public Binding BindInstance<T>(T instance)
        where T : class => BindInstance(typeof(T), instance);

    public Binding BindInstance(Type contract, object instance) =>
        Add(
            new Binding(
                contract,
                instance ?? throw new InjectionException($"{contract.Name} was bound to nothing.")
            )
        );

    /// <summary>Whether this container or an ancestor answers for a type.</summary>
    public bool HasBinding(Type contract, string? id = null) =>
        OwnBindings(contract, id).Any() || _parent?.HasBinding(contract, id) == true;

    /// <summary>
    /// Runs installers in order; they may install others. When the outermost call ends, the non-lazy
    /// bindings are made and the queued objects are injected.
    /// </summary>
    public void Install(params IEnumerable<IInstaller> installers)
    {
        var isNested = IsInstalling;
        IsInstalling = true;
        foreach (var installer in installers)
            installer.InstallBindings(this);

        if (isNested)
            return;

        IsInstalling = false;
        foreach (var binding in _bindings.FindAll(binding => binding.IsNonLazy))
            InstanceOf(binding);

        _queued.ForEach(Inject);
        _queued.Clear();
    }

    /// <summary>Injects an object once installation is over, which may be now.</summary>
    public void QueueForInjection(object target)
    {
        if (IsInstalling)
            _queued.Add(target);
        else
            Inject(target);
    }

    /// <summary>Injects every behaviour of an object and its descendants, inactive ones too.</summary>
    public void InjectTree(SceneObject root) =>
        root.FindAllInChildren<SceneBehaviour>(includeInactive: true).ForEach(Inject);

    /// <summary>Disposes the single instances that this container made, newest first.</summary>
    public void Dispose()
    {
        while (_owned.TryPop(out var service))
            service.Dispose();
    }

    internal void InjectScene(Scene scene, List<SceneBehaviour> first)
    {
        foreach (var behaviour in first.Union(scene.FindAll<SceneBehaviour>(includeInactive: true)))
            Inject(behaviour);
    }

    private Binding Add(Binding binding)
    {
        if (!_bindingsByContract.TryGetValue(binding.Contract, out var sameContract))
            _bindingsByContract[binding.Contract] = sameContract = [];

        sameContract.Add(binding);
        _bindings.Add(binding);
        return binding;
    }

    private IEnumerable<Binding> OwnBindings(Type contract, string? id) =>
        _bindingsByContract.GetValueOrDefault(contract)?.Where(binding => binding.Id == id) ?? [];
}
