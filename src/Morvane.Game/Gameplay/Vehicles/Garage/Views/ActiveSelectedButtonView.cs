namespace Morvane;

/// <summary>Makes the selected car the one to drive, if it is owned.</summary>
public sealed class ActiveSelectedButtonView : SceneBehaviour
{
    /// <summary>The button; the one beside it when left out.</summary>
    public ButtonWrapper? button;

    private MetaCarService _metaCarService = null!;

    [Inject]
    public void Init(MetaCarService metaCarService)
    {
        _metaCarService = metaCarService;
        (button ?? Owner.Require<ButtonWrapper>()).onSubmit.Add(OnButtonClick);
    }

    public void OnButtonClick() => _metaCarService.ActiveCar(_metaCarService.GetSelectedCar());
}
