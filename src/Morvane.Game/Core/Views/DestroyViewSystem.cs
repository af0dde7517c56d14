namespace Morvane;

/// <summary>Releases the view of each entity that is about to be destroyed.</summary>
public sealed class DestroyViewSystem(Contexts contexts) : FlaggedForDestructionSystem(contexts)
{
    [Inject]
    private ViewsService _viewsService = null!;

    protected override bool Filter(GameEntity entity) => entity.isDestroy && entity.hasView;

    protected override void Handle(GameEntity entity) => _viewsService.DestroyView(entity);
}
