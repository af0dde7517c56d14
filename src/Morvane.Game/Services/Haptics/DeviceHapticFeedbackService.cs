/*
 * Translates the game's pulse types into device patterns and plays them unless the meta context
 * says that haptics are disabled.
 */
namespace Morvane;

/// <summary>Passes pulses on to the device.</summary>
public sealed class DeviceHapticFeedbackService(Contexts contexts, Haptics device) : IHapticFeedbackService
{
    /// <summary>
    /// An unlisted type maps to None instead of throwing, so a new one needs its own arm here.
    /// </summary>
    public static HapticPattern HapticFeedbackTypeToDevicePattern(HapticFeedbcakType type) =>
        type switch
        {
            HapticFeedbcakType.LightImpact => HapticPattern.LightImpact,
            HapticFeedbcakType.MediumImpact => HapticPattern.MediumImpact,
            HapticFeedbcakType.HeavyImpact => HapticPattern.HeavyImpact,
            HapticFeedbcakType.Success => HapticPattern.Success,
            HapticFeedbcakType.Failure => HapticPattern.Failure,
            HapticFeedbcakType.Selection => HapticPattern.Selection,
            HapticFeedbcakType.Warning => HapticPattern.Warning,
            _ => HapticPattern.None,
        };

    public void Haptic(HapticFeedbcakType type)
    {
        // Read at each pulse, so a change of the switch counts from the next one.
        if (!contexts.meta.isHapticDisabled)
            device.Play(HapticFeedbackTypeToDevicePattern(type));
    }
}
