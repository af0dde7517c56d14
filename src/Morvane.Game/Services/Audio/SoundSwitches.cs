namespace Morvane;

/// <summary>The stored sound switches. Music and effects follow the general one unless set themselves.</summary>
internal static class SoundSwitches
{
    public static bool IsMusicOn(this IStorageService storage) =>
        storage.GetBool(SaveKeys.music, IsSoundOn(storage));

    public static bool AreEffectsOn(this IStorageService storage) =>
        storage.GetBool(SaveKeys.sfx, IsSoundOn(storage));

    private static bool IsSoundOn(IStorageService storage) => storage.GetBool(SaveKeys.sound, true);
}
