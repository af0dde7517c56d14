namespace Morvane;

/// <summary>The object under which the modal window is made.</summary>
public sealed class ModalWindowRoot : SceneBehaviour
{
    [Inject]
    private ModalService _modalService = null!;

    protected override void OnCreated() => _modalService.SetRoot(Owner);
}
