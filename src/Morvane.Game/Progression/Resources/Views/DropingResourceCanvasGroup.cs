namespace Morvane;

/// <summary>Switches the canvas group beside it when a pay-out begins or ends.</summary>
public sealed class DropingResourceCanvasGroup : SceneBehaviour
{
    /// <summary>Whether the group shows during a pay-out, or only while there is none.</summary>
    public bool activeOnDrop;

    private Group<MetaEntity> _payOuts = null!;
    private bool _wasDropping;

    [Inject]
    public void Init(Contexts contexts) => _payOuts = contexts.meta.GetGroup(MetaMatcher.ResourcesDroping);

    public override void Validate(ContentReport report) => this.RequireBeside<CanvasGroup>(report);

    protected override void OnLateFrame()
    {
        var isDropping = _payOuts.Count > 0;
        if (isDropping != _wasDropping)
            Owner.Require<CanvasGroup>().SetActive(isDropping == activeOnDrop);
        _wasDropping = isDropping;
    }
}
