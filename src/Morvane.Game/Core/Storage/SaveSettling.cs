namespace Morvane;

/// <summary>
/// Reads of one save file that does not load, a pause apart, until it loads or its told size and bytes have stayed
/// the same for <see cref="SettledReads"/> reads: a disk whose sizes lag behind a file that another machine just
/// wrote gives it short for some seconds, and a program that syncs the folder may be writing it in place.
/// </summary>
internal sealed class SaveSettling(string name, IFileStore files, Func<byte[], bool> loads)
{
    /// <summary>How many reads in a row must give a file that does not load alike before it is judged.</summary>
    public const int SettledReads = 20;

    /// <summary>How many times a file that does not load is read in all, at most, before it is judged.</summary>
    public const int MostReads = 60;

    // What the start's first look read last, by file, and whether it had settled by then, so that the load after it
    // need not wait again.
    private static readonly Dictionary<string, (long Size, byte[] Contents, bool IsSettled)> Checked = [];

    private int _alike;

    static SaveSettling() =>
        GameStatics.OnReset(() =>
        {
            lock (Checked)
                Checked.Clear();
        });

    public int Reads { get; private set; }

    /// <summary>The size that the disk told at the last read, and the bytes that it gave.</summary>
    public (long Size, byte[] Contents) Seen { get; private set; } = (0, []);

    public bool Loads { get; private set; }

    /// <summary>Whether the file loads, or has read alike for long enough, or alike as the start's look left it.</summary>
    public bool IsSettled
    {
        get
        {
            if (Loads || _alike >= SettledReads)
                return true;
            return Looked() is { IsSettled: true } found && IsAlike((found.Size, found.Contents));
        }
    }

    /// <summary>
    /// Whether it still changes after <see cref="MostReads"/> reads, as on a disk that fails, here or in the start's
    /// look.
    /// </summary>
    public bool IsOverdue => !IsSettled && (Reads >= MostReads || Looked() is { IsSettled: false });

    /// <exception cref="FileTooLargeException">It holds far more than any save.</exception>
    public void Read()
    {
        var size = files.SizeOf(name);
        var contents = files.ReadAsGiven(name, (int)SaveFile.LargestReadable + 1);
        if (contents.Length > SaveFile.LargestReadable)
            throw new FileTooLargeException(
                $"'{files.PathOf(name)}' holds more than {SaveFile.LargestReadable / 1024} KB, far more than the "
                    + "game reads there, so it was not read."
            );
        var again = (size, contents);
        _alike = Reads > 0 && IsAlike(again) ? _alike + 1 : 1;
        Seen = again;
        Reads++;
        Loads = loads(contents);
    }

    /// <summary>Keeps what was read last for the load that follows the start's look.</summary>
    public void KeepForLoad()
    {
        lock (Checked)
            Checked[files.PathOf(name)] = (Seen.Size, Seen.Contents, IsSettled);
    }

    /// <summary>What the start's look left of the file, for the first read after it.</summary>
    private (long Size, byte[] Contents, bool IsSettled)? Looked()
    {
        lock (Checked)
            return Reads == 1 && Checked.TryGetValue(files.PathOf(name), out var found) ? found : null;
    }

    private bool IsAlike((long Size, byte[] Contents) other) =>
        other.Size == Seen.Size && other.Contents.AsSpan().SequenceEqual(Seen.Contents);
}
