/*
 * Loads the stored amount of each currency into one meta component at start, and writes them back
 * after that component changes. Both systems build the key from the same prefix and the resource's
 * id, so a changed id no longer finds its saved amount.
 */
namespace Morvane;

public sealed class InitResourceSystem(Contexts contexts) : IInitializeSystem
{
    [Inject]
    private List<ResourceConfig> _resources = null!;

    [Inject]
    private IStorageService _storageService = null!;

    [Inject]
    private Log _log = null!;

    /// <summary>
    /// A currency without a saved value starts at 0. ToDictionary throws if the list holds the same
    /// config twice.
    /// </summary>
    public void Initialize() =>
        contexts.meta.ReplaceStoredResources(
            _resources.ToDictionary(
                resource => resource,
                resource =>
                    _storageService.GetIntWithin(
                        _log,
                        SaveKeys.resourcePrefix + resource.id,
                        0,
                        int.MaxValue,
                        defaultValue: 0
                    )
            )
        );
}

public sealed class SaveResourceSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    [Inject]
    private IStorageService _storageService = null!;

    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.StoredResources);

    protected override bool Filter(MetaEntity entity) => entity.hasStoredResources;

    protected override void Execute(List<MetaEntity> entities)
    {
        // Writes each currency in the component, changed or not, before the save is requested
        // below.
        foreach (var (resource, amount) in entities[0].storedResources.values)
            _storageService.SetInt(SaveKeys.resourcePrefix + resource.id, amount);
        contexts.meta.flagSaveRequest = true;
    }
}
