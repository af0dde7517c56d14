namespace Morvane.Desktop;

/// <summary>The calls by which the store acts on what it found at a name, once it has looked.</summary>
internal enum FileStep
{
    /// <summary>Makes a file anew, at a name that the store has cleared.</summary>
    Make,

    /// <summary>Swaps what two names stand for.</summary>
    Swap,

    /// <summary>Renames, over what stands at the new name.</summary>
    Rename,
}
