using Microsoft.Win32.SafeHandles;
using Morvane.Engine;

namespace Morvane.Desktop;

public sealed partial class DiskFileStore
{
    // Tries at making a file anew, where others keep putting something at its name.
    private const int MostTries = 5;

    public void Write(string name, ReadOnlySpan<byte> contents)
    {
        using var call = Begin("writing", name);
        var file = OpenAnew(name);
        var isHeld = false;
        try
        {
            FileWrites.All(file, contents, 0);
            FileFlush.ToDisk(file);
            lock (_guard)
            {
                Forget(name);
                if (FileFactsReader.Of(file)?.Identity is { } written)
                {
                    _written[name] = written;
                    _held[name] = file;
                    isHeld = true;
                }
            }
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
        finally
        {
            if (!isHeld)
                file.Dispose();
        }
    }

    public void Append(string name, ReadOnlySpan<byte> contents)
    {
        using var call = Begin("writing", name);
        using var file = OpenToAppend(name);
        try
        {
            FileWrites.All(file, contents, FileReads.Length(file));
        }
        catch (IOException exception)
        {
            throw Named(name, exception);
        }
    }

    /// <summary>Opens a file that is written anew, for a writer that keeps it open.</summary>
    public FileStream Create(string name)
    {
        using var call = Begin("making", name);
        return new WrittenFile(OpenAnew(name));
    }

    /// <summary>
    /// Makes a file anew for writing: what stands at its name is removed or set aside, and the file is made only
    /// where nothing is there, so that nothing put there in between is written to.
    /// </summary>
    private SafeFileHandle OpenAnew(string name)
    {
        KeepFolder();
        for (var tries = 1; ; tries++)
        {
            ClearTheWay(name, FileMode.Create);
            try
            {
                BeforeStep?.Invoke(FileStep.Make, name);
                return FileOpener.OpenOnAnySystem(PathOf(name), FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException exception) when (FailureCauses.IsAlreadyThere(exception) && tries < MostTries)
            {
                // Something was put at the name after it was cleared, and is cleared in its turn.
            }
            catch (IOException exception) when (FailureCauses.IsAlreadyThere(exception))
            {
                throw new IOException(
                    $"Something else keeps being put at {PathOf(name)} while the game makes that file, so it is "
                        + "not written. Close the program that does it.",
                    exception
                );
            }
        }
    }

    /// <summary>
    /// Opens a file to add to it, and checks the file that was opened: one that became a second name of another
    /// file, or something else, between the look at its name and the opening, is set aside like one that was there
    /// first.
    /// </summary>
    private SafeFileHandle OpenToAppend(string name)
    {
        KeepFolder();
        for (var tries = 1; ; tries++)
        {
            ClearTheWay(name, FileMode.Append);
            var file = FileOpener.OpenOnAnySystem(PathOf(name), FileMode.Append, FileAccess.Write);
            if (FileFactsReader.Of(file) is not { Links: > 1 })
                return file;

            file.Dispose();
            if (tries == MostTries)
                throw new IOException(
                    $"Something else keeps being put at {PathOf(name)} while the game opens it, so it is not "
                        + "written. Close the program that does it."
                );
        }
    }

    /// <summary>
    /// Moves away what stands where a file is to be written, or removes a file that is written anew, or a link at
    /// a temporary name. A file with a second name, which may lie outside the folder, would be written through as
    /// a link would be; where it is to be written anew, its name alone is removed, which leaves the file under
    /// its other name as it was.
    /// </summary>
    private void ClearTheWay(string name, FileMode mode)
    {
        if (FileFactsReader.Of(PathOf(name)) is not { } facts)
            return;

        if (facts is { IsRegularFile: true, Links: 1 })
        {
            if (mode == FileMode.Create)
                NameChanges.Remove(PathOf(name));
            return;
        }

        if (
            facts.IsRegularFile
                ? mode == FileMode.Create
                : facts.IsLink && name.EndsWith(FileStoreExtensions.TemporarySuffix, StringComparison.Ordinal)
        )
        {
            NameChanges.Remove(PathOf(name));
            Warned?.Invoke(
                facts.IsRegularFile
                    ? $"{PathOf(name)} was a second name of a file elsewhere, and that name alone is removed so that "
                        + "nothing is written through it."
                    : $"{PathOf(name)} was a link, and is removed so that nothing is written through it."
            );
            return;
        }

        var kept = this.UnusedName(name);
        Move(name, kept);
        Warned?.Invoke(
            facts.IsRegularFile
                ? $"{PathOf(name)} was linked to a file elsewhere, and is kept as {PathOf(kept)} so that nothing "
                    + "is written through it."
                : $"{PathOf(name)} was not a file, and is kept as {PathOf(kept)}."
        );
    }
}
