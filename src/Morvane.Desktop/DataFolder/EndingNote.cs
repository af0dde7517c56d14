using System.Text;
using System.Text.Json;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Keeps for the next start what the last save of a session did not keep. That save fails mostly for want of
/// room on the disk, and then a new note would fail too; so the note's room is written at start and held open,
/// and the note is written over it in place, which takes no more room. The note has a file of its own rather than
/// the lock file, which may be left read-only and is opened only to be read. The last session's note stays in the
/// room until the menu has told it, so that a start that ends before then tells it again.
/// </summary>
internal sealed class EndingNote : IDisposable
{
    public const string FileName = "ending.note";

    /// <summary>How long the ending waits for the note; many times what a working disk needs to write it.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    // A folder's path at its longest, escaped, with the reason.
    private const int Room = 16 * 1024;

    // The room is written beside the note and then put in its place, so that the last session's note is never
    // lost to a start that ends while it is written.
    private const string NewRoom = FileName + FileStoreExtensions.TemporarySuffix;

    // The note is written in turn, so that it needs no lock, and so that a disk that does not answer holds up
    // the ending no longer than the wait.
    private readonly PatientWriter _writer = new(LongestWait);
    private readonly DiskFileStore _files;
    private readonly Action<string> _warn;
    private FileStream? _file;

    // What the room holds: the last session's note until it is told, then this session's, if any.
    private byte[] _note = [];
    private byte[] _previousNote = [];

    // Why no room is held for this session's note.
    private string? _noRoom;

    /// <summary>Reads what the last session left, and makes the room for this session's note.</summary>
    /// <param name="warn">Tells what the note cannot do, for it does not end the start.</param>
    public EndingNote(DiskFileStore files, Action<string> warn)
    {
        _files = files;
        _warn = warn;
        Previous = ReadPrevious();
        if (Previous is { } previous)
            _note = _previousNote = JsonSerializer.SerializeToUtf8Bytes(previous);
        // A note that could not be read may still tell of the session before, and is left for the next start.
        if (_noRoom is null && WriteNote(_note) is { } unmade)
            _warn(
                $"{_files.PathOf(FileName)} could not be made ({unmade}), so a last save that fails is told only "
                    + "as the game ends, and not again at the next start."
            );
        // The room that was held lies in the old folder.
        files.FolderMadeAgain += () =>
            _writer.Post(() =>
            {
                _file?.Dispose();
                _file = null;
                if (WriteNote(_note) is { } unmade)
                    _warn($"{_files.PathOf(FileName)} could not be made again ({unmade}).");
                else
                    _noRoom = null;
            });
    }

    /// <summary>Why the last session's last save failed; null when it was written, or there was none.</summary>
    public SaveFailure? Previous { get; }

    /// <summary>Notes the failure for the next start.</summary>
    /// <returns>Why it could not be noted, or null.</returns>
    public string? Keep(SaveFailure failure)
    {
        var note = JsonSerializer.SerializeToUtf8Bytes(failure);
        if (note.Length > Room)
            return $"the note is longer than the {Room} bytes kept for it";

        string? unnoted = null;
        return _writer.Run(() => unnoted = _noRoom ?? WriteNote(note))
            ? unnoted
            : $"the disk did not finish writing it within {LongestWait.TotalSeconds:0} seconds";
    }

    /// <summary>
    /// The last session's note has been told in the menu, so the next start need not tell it again, unless this
    /// session keeps a note of its own. Nothing waits for it.
    /// </summary>
    public void Told() =>
        _writer.Post(() =>
        {
            if (_note.Length > 0 && _note == _previousNote && WriteNote([]) is { } unblanked)
                _warn(
                    $"{_files.PathOf(FileName)} could not be cleared ({unblanked}), so the next start tells again "
                        + "that the last session's last save failed."
                );
        });

    public void Dispose() => _writer.Run(() => _file?.Dispose());

    private SaveFailure? ReadPrevious()
    {
        try
        {
            if (!_files.IsFile(FileName) || _files.SizeOf(FileName) > Room)
                return null;
            var note = Encoding.UTF8.GetString(_files.Read(FileName)).Trim();
            if (note.Length == 0)
                return null;
            return
                JsonSerializer.Deserialize<SaveFailure>(note)
                    is { Folder: not null, Reason: not null } failure
                ? failure
                : throw new JsonException("It names no folder and no reason.");
        }
        catch (Exception exception) when (exception.IsFailedRead())
        {
            _noRoom =
                $"{_files.PathOf(FileName)} could not be read at the start, and holds the last session's note";
            _warn(
                $"{_files.PathOf(FileName)} could not be read ({exception.Message}), so whether the last session "
                    + "ended with a save is not known. It is left as it is for the next start, and a last save of "
                    + "this session that fails is told only as the game ends."
            );
            return null;
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            _warn(
                $"{_files.PathOf(FileName)} could not be read ({exception.Message}), so whether the last session "
                    + "ended with a save is not known. It is written anew."
            );
            return null;
        }
    }

    /// <summary>
    /// Writes the note over the room that is held, where that is still the file at the note's name; else, as
    /// where the file was removed or replaced during play, makes the room anew, which needs room of its own.
    /// </summary>
    /// <returns>Why it could not be written, or null.</returns>
    private string? WriteNote(byte[] note)
    {
        try
        {
            if (_file is not null && IsAtItsName(_file))
                WriteInPlace(_file, note);
            else
            {
                _file?.Dispose();
                _file = null;
                _file = MakeRoom(note);
            }
            _note = note;
            return null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return exception.Message;
        }
    }

    private FileStream MakeRoom(byte[] note)
    {
        var file = _files.Create(NewRoom);
        try
        {
            InPlaceWrites.Ask(file.SafeFileHandle);
            WriteInPlace(file, note);
            _files.Rename(NewRoom, FileName);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Whether the file that is held open is the one that the next start reads.</summary>
    private bool IsAtItsName(FileStream file)
    {
        // A system that cannot tell leaves the note where it was held.
        if (FileFactsReader.Of(file.SafeFileHandle) is not { Identity: { } held } facts)
            return true;
        return facts.Links > 0
            && FileFactsReader.Of(_files.PathOf(FileName)) is { IsRegularFile: true, Identity: var named }
            && named == held;
    }

    /// <summary>Fills the whole room, so that every byte of it stays taken.</summary>
    private static void WriteInPlace(FileStream file, byte[] note)
    {
        var room = new byte[Room];
        note.CopyTo(room, 0);
        room.AsSpan(note.Length).Fill((byte)' ');
        file.Position = 0;
        file.Write(room);
        file.Flush();
        FileFlush.ToDisk(file.SafeFileHandle);
    }
}
