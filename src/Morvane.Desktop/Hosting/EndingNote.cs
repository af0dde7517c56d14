using System.Text;
using System.Text.Json;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>
/// Keeps for the next start what the last save of a session did not keep. That save fails mostly for want of
/// room on the disk, and then a new note would fail too; so the note's room is written at start and held open,
/// and the note is written over it in place, which takes no more room. The note has a file of its own rather than
/// the lock file, which may be left read-only and is opened only to be read.
/// </summary>
internal sealed class EndingNote : IDisposable
{
    public const string FileName = "ending.note";

    // A folder's path at its longest, escaped, with the reason.
    private const int Room = 16 * 1024;

    private readonly Lock _lock = new();
    private readonly DiskFileStore _files;
    private readonly Action<string> _warn;
    private FileStream? _file;

    // Why no room is held for this session's note.
    private string? _noRoom;

    /// <summary>Reads what the last session left, and makes the room for this session's note.</summary>
    /// <param name="warn">Tells what the note cannot do, for it does not end the start.</param>
    public EndingNote(DiskFileStore files, Action<string> warn)
    {
        _files = files;
        _warn = warn;
        Previous = ReadPrevious();
        // A note that could not be read may still tell of the session before, and is left for the next start.
        if (_noRoom is null)
            Open();
        // The room that was held lies in the old folder.
        files.FolderMadeAgain += () =>
        {
            lock (_lock)
            {
                _file?.Dispose();
                Open();
            }
        };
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

        lock (_lock)
        {
            if (_file is null)
                return _noRoom ?? $"{_files.PathOf(FileName)} could not be made at the start";
            try
            {
                WriteInPlace(_file, note);
                return null;
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                return exception.Message;
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
            _file?.Dispose();
    }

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

    private void Open()
    {
        try
        {
            _file = _files.Create(FileName);
            WriteInPlace(_file, []);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            _file?.Dispose();
            _file = null;
            _warn(
                $"{_files.PathOf(FileName)} could not be made ({exception.Message}), so a last save that fails "
                    + "is told only as the game ends, and not again at the next start."
            );
        }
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
