/*
 * Ties two switch buttons to their stored keys and to their flags on the meta context. IsSet reads
 * through SoundSwitches, so a switch with no stored value of its own takes that of the general
 * sound switch, which counts as on by default.
 */
namespace Morvane;

/// <summary>Switches the music off and on.</summary>
public sealed class ToggleMusicButton : StoredSwitchButton
{
    protected override string Key => SaveKeys.music;

    protected override bool IsSet(IStorageService storage) => storage.IsMusicOn();

    protected override void Apply(MetaContext meta, bool isSet) => meta.isMusicEnabled = isSet;
}

/// <summary>Switches the sound effects off and on.</summary>
public sealed class ToggleSoundEffectsButton : StoredSwitchButton
{
    protected override string Key => SaveKeys.sfx;

    protected override bool IsSet(IStorageService storage) => storage.AreEffectsOn();

    protected override void Apply(MetaContext meta, bool isSet) => meta.isSoundEffectsEnabled = isSet;
}
