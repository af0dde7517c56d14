namespace Morvane;

/// <summary>Switches haptics off and on with the button among its children.</summary>
public sealed class ToggleHapticButton : SceneBehaviour
{
    /// <summary>The button's colour while the stored switch is set, which means that haptics are off.</summary>
    public Color onColor;

    /// <summary>Its colour while haptics are on.</summary>
    public Color offColor;

    [Inject]
    private IStorageService _storage = null!;

    [Inject]
    private Contexts _contexts = null!;

    private Button Button => field ??= Owner.FindInChildren<Button>(includeInactive: true)!;

    private bool IsHapticDisabled => _storage.GetBool(SaveKeys.hapticFeedback, false);

    public override void Validate(ContentReport report) =>
        report.Require(
            Owner.FindInChildren<Button>(includeInactive: true)?.Owner.Find<Image>() != null,
            "a Button with an Image is needed on this object or below it"
        );

    protected override void OnEnabled()
    {
        Button.Clicked += Toggle;
        ShowState();
    }

    protected override void OnDisabled() => Button.Clicked -= Toggle;

    private void Toggle()
    {
        _storage.SetBool(SaveKeys.hapticFeedback, !IsHapticDisabled);
        _contexts.meta.isHapticDisabled = IsHapticDisabled;
        ShowState();
    }

    private void ShowState() => Button.Owner.Require<Image>().Color = IsHapticDisabled ? onColor : offColor;
}
