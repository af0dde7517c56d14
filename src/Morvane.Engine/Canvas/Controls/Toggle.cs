namespace Morvane.Engine;

/// <summary>A switch that each click flips.</summary>
public sealed class Toggle : Control
{
    [Authored]
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>An object that is active only while the toggle is on.</summary>
    [Authored]
    public SceneObject? OnMark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            OnMark?.SetActive(value);
            ValueChanged?.Invoke(value);
        }
    }

    protected override void OnStart() => OnMark?.SetActive(_isOn);

    private protected override void Activate() => IsOn = !IsOn;
}
