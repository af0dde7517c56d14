/*
 * Copies the active, unlocked and new flags of garage cars into key-value storage when they
 * change. The collector gathers the changed entities, Filter keeps configured cars, and Execute
 * writes three booleans under keys built from the config's id.
 */
namespace Morvane;

/// <summary>Writes a changed car's flags to the store. They reach the disk with the next save.</summary>
public sealed class SaveMetaCarSystem(Contexts contexts) : ReactiveSystem<MetaEntity>(contexts.meta)
{
    private IStorageService _storageService = null!;

    [Inject]
    public void Init(IStorageService storageService) => _storageService = storageService;

    /// <summary>
    /// Removal counts as well as addition, because a cleared flag must be stored as false.
    /// </summary>
    protected override Collector<MetaEntity> GetTrigger(Context<MetaEntity> context) =>
        context.CreateCollector(
            MetaMatcher.Active.AddedOrRemoved(),
            MetaMatcher.Unlocked.AddedOrRemoved(),
            MetaMatcher.Level.AddedOrRemoved(),
            MetaMatcher.New.AddedOrRemoved()
        );

    /// <summary>
    /// Execute takes the id from carConfig, so an entity without one must stop here.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.isCar && entity.hasCarConfig;

    protected override void Execute(List<MetaEntity> entities)
    {
        foreach (var car in entities)
        {
            var id = car.carConfig.value.id;
            _storageService.SetBool(SaveKeys.GetCarActiveKey(id), car.isActive);
            _storageService.SetBool(SaveKeys.GetCarUnlockedKey(id), car.isUnlocked);
            _storageService.SetBool(SaveKeys.GetCarNewKey(id), car.isNew);
        }
    }
}
