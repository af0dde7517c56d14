namespace Morvane;

/// <summary>Reads of saved numbers that the content bounds.</summary>
public static class SavedNumbers
{
    /// <summary>
    /// Reads a whole number that only some values can have, such as a level that the content must hold. One
    /// beyond them is told once and taken as the nearest that can be.
    /// </summary>
    public static int GetIntWithin(
        this IStorageService storage,
        Log log,
        string key,
        int first,
        int last,
        int defaultValue
    )
    {
        var saved = storage.GetInt(key, defaultValue);
        var taken = Math.Clamp(saved, first, last);
        if (saved > last)
            log.Warning(
                $"The saved {key} of {saved} lies beyond the last one, {last}. The game goes on with {taken}."
            );
        else if (saved < first)
            log.Warning(
                $"The saved {key} of {saved} lies below the first one, {first}. The game goes on with {taken}."
            );
        return taken;
    }
}
