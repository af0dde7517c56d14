namespace Morvane;

/// <summary>Makes its button submit itself when it is selected.</summary>
public sealed class AutoSubmitOnSelection : SceneBehaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        objectEntity.Entity.isAutoSubmit = true;
}

/// <summary>Marks its button as the one to select by default.</summary>
public sealed class DefaultSelection : SceneBehaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        objectEntity.Entity.isDefaultSelection = true;
}
