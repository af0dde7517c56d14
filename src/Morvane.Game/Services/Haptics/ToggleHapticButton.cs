namespace Morvane;

/// <summary>Switches haptics. The stored switch is set while they are off, so "on" colours mean no vibration.</summary>
public sealed class ToggleHapticButton : StoredSwitchButton
{
    protected override string Key => SaveKeys.hapticFeedback;

    protected override bool IsSet(IStorageService storage) => storage.GetBool(Key, false);

    protected override void Apply(MetaContext meta, bool isSet) => meta.isHapticDisabled = isSet;
}
