namespace Morvane;

/// <summary>Gives its object's UI entity a place among its siblings.</summary>
[ShortForm(nameof(value))]
public sealed class AddIndexComponent : SceneBehaviour, IUiObjectEntity
{
    /// <summary>The place, from 0.</summary>
    public int value;

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        objectEntity.Entity.AddIndex(value);
}
