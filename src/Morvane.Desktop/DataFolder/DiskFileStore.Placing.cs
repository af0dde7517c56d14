using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

public sealed partial class DiskFileStore
{
    public void Rename(string name, string newName) => Rename(name, newName, keptName: null);

    public bool Rename(string name, string newName, string? keptName)
    {
        using var call = Begin("renaming", name);
        // A folder in this one's place may be another copy's, whose files are not this copy's to move.
        KeepFolder();
        bool isWritten;
        (ulong, ulong) written;
        SafeFileHandle? held;
        lock (_guard)
        {
            isWritten = _written.Remove(name, out written);
            _held.Remove(name, out held);
        }
        KeptFile? kept = null;
        try
        {
            kept = keptName is null ? null : KeepSecondName(newName, keptName);
            if (isWritten)
                PutInPlace(name, newName, written, kept);
            else
                Move(name, newName);
        }
        catch when (kept is { Original: not null })
        {
            Restore(newName, kept);
            throw;
        }
        finally
        {
            held?.Dispose();
        }

        try
        {
            FolderNames.Sync(_directory);
        }
        catch (IOException exception)
        {
            // The new name is in place; only its lasting through a power cut is in doubt.
            Warned?.Invoke(
                $"{PathOf(newName)} is in place, but may not outlast a power cut: {exception.Message}"
            );
        }
        return kept is not null;
    }

    /// <summary>
    /// Renames the file that this store wrote over what is at the new name, and nothing else: another program may
    /// put something at the temporary name after it was written. Where the disk can swap two names in one step,
    /// the swap is undone when the file that came into place is not the one written, so that no moment lies
    /// between the check and the renaming.
    /// </summary>
    /// <param name="kept">What stood at the new name and is kept, which the file that the swap takes out of place
    /// must be; null where nothing is kept.</param>
    /// <exception cref="FileChangedException">Another file was at the name; what is at the new name stays.</exception>
    private void PutInPlace(string name, string newName, (ulong, ulong) written, KeptFile? kept)
    {
        if (!IsWritten(name, written))
            throw Changed(name);

        if (FileFactsReader.Of(PathOf(newName)) is { IsRegularFile: true } && Swap(name, newName))
        {
            if (!IsWritten(newName, written))
            {
                // What came into place is then at the temporary name, and the save before it stays there until
                // the next save is written over it, which the next start takes where no save loads.
                if (!Swap(name, newName))
                    throw new FileFailureException(
                        $"Another program put something at {PathOf(newName)} as the game saved there, and the "
                            + $"system does not let the game take it out again; the save before it is kept as "
                            + $"{PathOf(name)}. Close that program, and move away what it put there.",
                        FileFailureKind.InTheWay
                    );
                throw Changed(name);
            }

            // What was put at the new name after it was kept is not lost either; it is told by the file that the
            // swap took out of place.
            if (kept is { Original: { } old } && FileFactsReader.Of(PathOf(name))?.Identity != old)
            {
                var alsoKept = this.UnusedName(newName);
                Move(name, alsoKept);
                Warned?.Invoke(
                    $"{PathOf(newName)} was put there by another program as the save took its place, and is kept "
                        + $"as {PathOf(alsoKept)}."
                );
                return;
            }

            NameChanges.Remove(PathOf(name));
            return;
        }

        Move(name, newName);
        if (!IsWritten(newName, written))
        {
            // Only where no file stood at the new name, or the disk cannot swap names: what came into place is
            // kept aside rather than taken for a save.
            var moved = this.UnusedName(newName);
            Move(newName, moved);
            Warned?.Invoke(
                $"{PathOf(newName)} was put there by another program, and is kept as {PathOf(moved)}."
            );
            throw Changed(name);
        }
    }

    /// <summary>
    /// Gives what stands at a name a second name, before a file takes its place: a file keeps its first name until
    /// then, so that one of the two holds it whole at every moment. A disk without second names gets a copy, which
    /// is on the disk before the file's place is taken. What is not a file holds nothing to lose, and is moved.
    /// </summary>
    /// <returns>Null where nothing stood at the name.</returns>
    private KeptFile? KeepSecondName(string name, string keptName)
    {
        if (FileFactsReader.Of(PathOf(name)) is not { } facts)
            return null;

        if (!facts.IsRegularFile)
        {
            Move(name, keptName, overwrite: false);
            return new KeptFile(keptName, null);
        }

        return FileOpener.CanOpen && TryLink(name, keptName)
            ? new KeptFile(keptName, FileFactsReader.Of(PathOf(keptName))?.Identity ?? facts.Identity)
            : new KeptFile(keptName, Copy(name, keptName));
    }

    /// <returns>False where the disk or the system gives no file a second name.</returns>
    private bool TryLink(string name, string newName)
    {
        if (LinuxCalls.Link(PathOf(name), PathOf(newName)) == 0)
            return true;
        if (
            Marshal.GetLastPInvokeError()
            is SystemErrors.NotPermitted
                or LinuxCalls.CrossDevice
                or LinuxCalls.TooManyLinks
                or LinuxCalls.NoSuchCall
                or LinuxCalls.NotSupported
        )
            return false;
        throw CallFailures.OfLastCall(PathOf(newName));
    }

    /// <returns>What the copied file is, as it was opened.</returns>
    private (ulong, ulong)? Copy(string name, string newName)
    {
        const int Part = 64 * 1024;
        using var from = OpenToRead(name);
        using var to = FileOpener.OpenOnAnySystem(PathOf(newName), FileMode.CreateNew, FileAccess.Write);
        try
        {
            var part = new byte[Part];
            for (long done = 0; FileReads.Some(from, part, done) is > 0 and var read; done += read)
                FileWrites.All(to, part.AsSpan(0, read), done);
            FileFlush.ToDisk(to);
            return FileFactsReader.Of(from)?.Identity;
        }
        catch (IOException exception)
        {
            to.Dispose();
            NameChanges.Remove(PathOf(newName));
            throw Named(newName, exception);
        }
    }

    /// <summary>
    /// Takes back the second name of a file that kept its place, so that the next try keeps it under the same name;
    /// or, where its name was left empty, puts it back there.
    /// </summary>
    private void Restore(string name, KeptFile kept)
    {
        try
        {
            var now = FileFactsReader.Of(PathOf(name));
            if (now is null)
                Move(kept.Name, name, overwrite: false);
            else if (now.Value.Identity == kept.Original)
                NameChanges.Remove(PathOf(kept.Name));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // The file is whole under one of its names, and the failure that came first is the one told.
        }
    }

    /// <param name="Original">The file that stood at the name, which the kept name holds, or a copy of it; null for
    /// what was not a file.</param>
    private sealed record KeptFile(string Name, (ulong, ulong)? Original);

    private bool IsWritten(string name, (ulong, ulong) written) =>
        FileFactsReader.Of(PathOf(name)) is { IsRegularFile: true } facts && facts.Identity == written;

    private FileChangedException Changed(string name) =>
        new(
            $"Another program put something at {PathOf(name)} after the game wrote it there, so it is not put in "
                + "place."
        );

    private bool Swap(string name, string newName)
    {
        BeforeStep?.Invoke(FileStep.Swap, name);
        return FolderNames.TrySwap(PathOf(name), PathOf(newName));
    }

    private void Move(string name, string newName, bool overwrite = true)
    {
        BeforeStep?.Invoke(FileStep.Rename, name);
        NameChanges.Move(PathOf(name), PathOf(newName), overwrite);
    }
}
