namespace Morvane;

/// <summary>Pays out the whole purse at once. Every button that leaves the result screen needs one.</summary>
public sealed class CollectRoundResourceButton : SubmitReaction
{
    [Inject]
    private RoundResourceService _purse = null!;

    protected override void OnSubmit() => _purse.RequestCollection();
}
