namespace Morvane;

/// <summary>Flips a stored switch with the button among its children, and colours the button to match.</summary>
public abstract class StoredSwitchButton : SceneBehaviour
{
    /// <summary>The button's colour while the stored switch is set.</summary>
    public Color onColor;

    /// <summary>Its colour while the switch is not set.</summary>
    public Color offColor;

    [Inject]
    private IStorageService _storage = null!;

    [Inject]
    private Contexts _contexts = null!;

    protected abstract string Key { get; }

    private Button Button => field ??= Owner.FindInChildren<Button>(includeInactive: true)!;

    public override void Validate(ContentReport report) =>
        report.Require(
            Owner.FindInChildren<Button>(includeInactive: true)?.Owner.Find<Image>() != null,
            "a Button with an Image is needed on this object or below it"
        );

    protected abstract bool IsSet(IStorageService storage);

    /// <summary>Makes the running game follow the switch.</summary>
    protected abstract void Apply(MetaContext meta, bool isSet);

    protected override void OnEnabled()
    {
        Button.Clicked += Toggle;
        ShowState();
    }

    protected override void OnDisabled() => Button.Clicked -= Toggle;

    private void Toggle()
    {
        var isSet = !IsSet(_storage);
        _storage.SetBool(Key, isSet);
        Apply(_contexts.meta, isSet);
        ShowState();
    }

    private void ShowState() => Button.Owner.Require<Image>().Color = IsSet(_storage) ? onColor : offColor;
}
