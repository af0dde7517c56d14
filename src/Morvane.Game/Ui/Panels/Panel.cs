namespace Morvane;

/// <summary>Makes its UI object a panel of the menu. An <see cref="AddIndexComponent"/> gives its place.</summary>
public sealed class Panel : SceneBehaviour, IUiObjectEntity
{
    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity) =>
        objectEntity.Entity.isPanel = true;

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<UiObjectEntity>(report);
        this.RequireBeside<AddIndexComponent>(report);
    }
}
