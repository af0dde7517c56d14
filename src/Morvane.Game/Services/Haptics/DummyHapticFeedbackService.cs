namespace Morvane;

/// <summary>For a build that should never vibrate, whatever the switch says.</summary>
public sealed class DummyHapticFeedbackService : IHapticFeedbackService
{
    public void Haptic(HapticFeedbcakType type) { }
}
