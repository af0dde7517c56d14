using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>The disk of the data folder gives no lock by which the game keeps a second copy out of it.</summary>
internal sealed class LockRefusedException(string folder, IOException refusal)
    : IOException(
        $"The disk of '{folder}' gives no lock of it or of a file in it ({refusal.Message}).",
        refusal
    )
{
    /// <summary>The system's words for the refusal of the lock file's lock.</summary>
    public string Words => refusal.SystemWords();
}
