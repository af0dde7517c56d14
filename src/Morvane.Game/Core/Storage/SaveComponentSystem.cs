namespace Morvane;

/// <summary>Keeps one kind of component in the store as a record, for as long as an entity has it.</summary>
public abstract class SaveComponentSystem<TEntity>(
    Contexts contexts,
    Context<TEntity> context,
    string saveKey
) : ReactiveSystem<TEntity>(context)
    where TEntity : Entity
{
    [Inject]
    private readonly IStorageService _storage = null!;

    protected abstract int GetComponentIDX();

    protected override Collector<TEntity> GetTrigger(Context<TEntity> context) =>
        context.CreateCollector(
            Matcher<TEntity>.Blank(context.Info.ComponentNames).AllOf(GetComponentIDX()).AddedOrRemoved()
        );

    protected override void Execute(List<TEntity> entities)
    {
        var index = GetComponentIDX();
        if (entities.Find(entity => entity.HasComponent(index)) is { } holder)
            _storage.SetObject(saveKey, holder.GetComponent(index));
        else
            _storage.DeleteKey(saveKey);

        contexts.meta.flagSaveRequest = true;
    }
}
