namespace Morvane;

/// <summary>Tags its object's game entity and UI entity, so that content can name them by an asset.</summary>
[ShortForm(nameof(smartReference))]
public sealed class SmartReferenceWrapper : SceneBehaviour, ISceneObjectEntity, IUiObjectEntity
{
    /// <summary>The name; no other living entity of the same context may carry it.</summary>
    public SmartReference smartReference = null!;

    public GameEntity? GameEntity { get; private set; }

    public UiEntity? UiEntity { get; private set; }

    public bool HasGameEntity => GameEntity is not null;

    public bool HasUiEntity => UiEntity is not null;

    public void OnEntityCreated(Contexts contexts, GameEntity entity)
    {
        GameEntity = entity;
        GameEntity.AddSmartReference(smartReference);
    }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity)
    {
        UiEntity = objectEntity.Entity;
        UiEntity.AddSmartReference(smartReference);
    }
}
