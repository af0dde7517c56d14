namespace Morvane;

public enum HapticFeedbcakType
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
    Success,
    Failure,
    Selection,
    Warning,
}

/// <summary>Gives the player a short vibration, unless haptics are switched off.</summary>
public interface IHapticFeedbackService
{
    void Haptic(HapticFeedbcakType type);
}
