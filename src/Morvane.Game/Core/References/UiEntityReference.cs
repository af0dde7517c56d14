namespace Morvane;

/// <summary>Names a UI entity, either by its smart reference or by its object.</summary>
[ShortForm(nameof(smartReference))]
public sealed class UiEntityReference
{
    /// <summary>The asset that the entity is tagged with. It wins when both are set.</summary>
    public SmartReference? smartReference;

    /// <summary>The entity's object, in the same scene or template.</summary>
    public UiObjectEntity? entityReference;

    public UiEntityReference() { }

    public UiEntityReference(SmartReference smartReference) => this.smartReference = smartReference;

    public UiEntityReference(UiObjectEntity entityReference) => this.entityReference = entityReference;

    /// <summary>Null while the entity does not exist.</summary>
    public UiEntity? Entity =>
        smartReference is null
            ? entityReference?.Entity
            : Contexts.sharedInstance.ui.GetEntityWithSmartReference(smartReference);
}
