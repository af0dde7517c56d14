namespace Morvane.Engine;

/// <summary>The files of the data folder, by name. Safe to use from any thread.</summary>
/// <remarks>Failures are <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</remarks>
public interface IFileStore
{
    /// <summary>Whether anything is at the name: a file, or a folder, pipe or device in a file's place.</summary>
    bool Exists(string name);

    /// <summary>Whether a file that can be read to its end is at the name; a folder or a pipe is none.</summary>
    bool IsFile(string name);

    /// <summary>Size in bytes; 0 for a missing file.</summary>
    long SizeOf(string name);

    /// <summary>
    /// Refuses at once what is not a file, as a pipe would never end. A failure that may pass, such as an error of
    /// the disk or of a network, is tried again for a second or two before it is thrown.
    /// </summary>
    byte[] Read(string name);

    /// <summary>
    /// Reads at most <paramref name="count"/> bytes from <paramref name="start"/>, fewer where the file ends
    /// first; refuses and tries again as <see cref="Read"/> does.
    /// </summary>
    byte[] ReadRange(string name, long start, int count);

    /// <summary>
    /// Replaces the file's contents and returns once they are on the disk. What stands in the file's place is
    /// never written through: a link at a temporary name is removed, and anything else that is not a file is
    /// set aside under another name.
    /// </summary>
    void Write(string name, ReadOnlySpan<byte> contents);

    /// <summary>Adds to the end of the file, which is made if need be; what stands in its place is as for <see cref="Write"/>.</summary>
    void Append(string name, ReadOnlySpan<byte> contents);

    /// <summary>
    /// Renames a file, or what is in a file's place, in one step, replacing any file of the new name. The new
    /// name is on the disk when this returns, where the system allows. A file that this store wrote is put in
    /// place only if it still stands at its name; else <see cref="FileChangedException"/>, and what is at the
    /// new name stays.
    /// </summary>
    void Rename(string name, string newName);

    /// <summary>
    /// Renames as <see cref="Rename"/> does, and keeps what stood at the new name as <paramref name="keptName"/>,
    /// which must be free. A file there is whole under one of its two names at every moment, and under the new
    /// name until the file put in its place stands there; what is not a file holds nothing to lose, and is moved
    /// aside first.
    /// </summary>
    /// <returns>Whether anything stood at the new name, and is now kept.</returns>
    bool Rename(string name, string newName, string keptName);

    /// <summary>Does nothing for a missing file.</summary>
    void Delete(string name);

    /// <summary>Where the player finds the file.</summary>
    string PathOf(string name);

    /// <summary>
    /// Reads at most <paramref name="count"/> bytes from the start for as far as the disk gives them, also where
    /// it ends the file before the size that it told, for a caller that can tell a whole file by its bytes; tries
    /// again as <see cref="Read"/> does.
    /// </summary>
    byte[] ReadAsGiven(string name, int count) => ReadRange(name, 0, count);

    /// <summary>
    /// Pauses between reads of a file that does not make sense yet, so that reads a number of pauses apart see a
    /// disk whose answers lag behind a file, as a network or synced folder's do for some seconds after another
    /// program or machine wrote it, or a file that another program is still writing. Files in memory never lag.
    /// </summary>
    void WaitBeforeReadingAgain() { }

    /// <summary>How long <see cref="WaitBeforeReadingAgain"/> waits, for a caller that waits without blocking.</summary>
    TimeSpan CatchUp => TimeSpan.Zero;
}
