namespace Morvane;

/// <summary>
/// Turns a click into a submit request, whose reactions run in the next fixed step. A click is lost while a
/// canvas group above keeps the button from answering.
/// </summary>
public sealed class ButtonWrapper
    : SceneBehaviour,
        IUiObjectEntity,
        IUiPostObjectEntityCreation,
        IPointerClickHandler,
        ISelectedButtonListener,
        ISelectedButtonRemovedListener
{
    /// <summary>What a submit does while the button is interactable.</summary>
    public ActionWrapper onSubmit = new();

    /// <summary>What a submit does while it is not, such as an error sound.</summary>
    public ActionWrapper onNonInteractableSubmit = new();

    public readonly BetterEvent onSelected = new();
    public readonly BetterEvent onUnselected = new();

    /// <summary>Whether the button starts out interactable.</summary>
    public bool interactableDefaultState = true;

    private Contexts _contexts = null!;
    private UiEntity? _entity;

    public bool Interactable
    {
        get => _entity?.isInteractable ?? interactableDefaultState;
        set
        {
            if (_entity is null)
                interactableDefaultState = value;
            else
                _entity.isInteractable = value;
        }
    }

    public void OnEntityCreated(Contexts contexts, UiObjectEntity objectEntity)
    {
        _contexts = contexts;
        _entity = objectEntity.Entity;
        _entity.isButton = true;
        _entity.isInteractable = interactableDefaultState;
        _entity.AddSelectedButtonListener(this);
        _entity.AddSelectedButtonRemovedListener(this);
        _entity.AddOnSubmitAction(EventFor(onSubmit));
        _entity.AddOnNonInteractableSubmitAction(EventFor(onNonInteractableSubmit));
    }

    public void OnEntityDestroyed(Contexts contexts, UiObjectEntity objectEntity) => _entity = null;

    public void OnPostEntityCreation(Contexts contexts, UiObjectEntity objectEntity) =>
        FindParentContainerBehaviour.TryFindParentContainer(objectEntity);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (CanvasGroup.AllowsInteraction(Transform))
            CreateSubmitRequest();
    }

    public void OnSelectedButton(UiEntity entity) => onSelected.Invoke();

    public void OnSelectedButtonRemoved(UiEntity entity) => onUnselected.Invoke();

    public void ForceSubmit() => CreateSubmitRequest();

    public void CreateSubmitRequest()
    {
        if (_entity is not null)
            _contexts.input.CreateEntity().AddSubmitRequest(_entity);
    }

    public override void Validate(ContentReport report) => this.RequireBeside<UiObjectEntity>(report);

    private static BetterEvent EventFor(ActionWrapper reactions)
    {
        var actions = new BetterEvent(reactions.GetBufferSize());
        reactions.SetComponentActions(actions);
        return actions;
    }
}
