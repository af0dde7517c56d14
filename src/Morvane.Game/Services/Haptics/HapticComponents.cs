namespace Morvane;

/// <summary>Haptic feedback is off.</summary>
[Meta, Unique]
public sealed class HapticDisabledComponent : IComponent;

/// <summary>Vibration is on. Evented, but nothing sets it.</summary>
[Meta, Unique]
[Event(EventScope.Self)]
public sealed class VibrationEnabledComponent : IComponent;
