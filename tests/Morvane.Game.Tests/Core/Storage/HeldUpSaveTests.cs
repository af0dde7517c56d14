using Morvane.Engine;

namespace Morvane.Tests;

/// <summary>
/// Saves on a disk that holds each write until the test lets it go, given up on when the test says: as a quit, or a
/// window that goes out of sight, gives up on a save that has not ended in time.
/// </summary>
public sealed class HeldUpSaveTests : IDisposable
{
    private const string Local = EncryptedFileStorage.localFileName;
    private const string Cloud = EncryptedFileStorage.cloudFileName;

    private static readonly Task Unended = new TaskCompletionSource().Task;
    private static readonly Task TimedOut = Task.FromException(new TimeoutException());

    private readonly FaultyFileStore _files = new() { Folder = "/saves" };
    private readonly List<LogEntry> _logged = [];
    private readonly SemaphoreSlim _atDisk = new(0);
    private readonly SemaphoreSlim _diskGoesOn = new(0);
    private readonly EncryptedSaveWorker _worker;

    public HeldUpSaveTests()
    {
        var settings = new SaveSettings { passPhrase = "testpass", keyDigits = "123" };
        var log = new Log();
        log.Written += entry =>
        {
            lock (_logged)
                _logged.Add(entry);
        };
        _worker = new EncryptedSaveWorker(
            new SaveFile(Local, _files, settings, log),
            new SaveFile(EncryptedFileStorage.cloudFileName, _files, settings, log),
            log
        )
        {
            WaitForSave = _ => Unended,
        };
    }

    public void Dispose()
    {
        _diskGoesOn.Release(100);
        _worker.WaitUntilIdle();
    }

    /// <summary>
    /// A quit gives up on the latest save while an earlier one is still held up. That earlier one then ends, but
    /// what it wrote is not the latest progress: the failure stays told, for the ending to say, until the latest
    /// save ends too.
    /// </summary>
    [Fact]
    public void An_earlier_save_that_ends_after_a_later_one_was_given_up_on_does_not_say_that_the_progress_is_saved()
    {
        HoldEachSaveAtTheDisk();
        _worker.RunThreaded(Snapshot(1));
        AtDisk();
        _worker.RunThreaded(Snapshot(2));

        _worker.WaitForSave = _ => TimedOut;
        _worker.WaitUntilIdleOrLate();
        Assert.False(_worker.Failure?.IsProgressSaved);

        _diskGoesOn.Release();
        AtDisk();
        Assert.False(_worker.Failure?.IsProgressSaved);
        Assert.DoesNotContain(Logged(), entry => entry.Message.Contains("saved again"));

        _diskGoesOn.Release();
        _worker.WaitUntilIdle();
        Assert.Null(_worker.Failure);
        Assert.Contains(new LogEntry(LogLevel.Info, "Progress is saved again in /saves."), Logged());
    }

    /// <summary>A save that ends as the wait for it runs out was written, and is not told as held up.</summary>
    [Fact]
    public void A_save_that_ended_as_it_was_given_up_on_is_not_told_as_unwritten()
    {
        _worker.RunThreaded(Snapshot(1));
        _worker.WaitUntilIdle();

        _worker.WaitForSave = _ => TimedOut;
        _worker.WaitUntilIdleOrLate();

        Assert.Null(_worker.Failure);
        Assert.DoesNotContain(Logged(), entry => entry.Level == LogLevel.Error);
    }

    /// <summary>
    /// Once a save that was given up on has ended, each later save is told by how it ends itself: as failed where
    /// the disk refuses it, and as written where the disk takes it after refusing the one given up on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_after_one_that_was_given_up_on_and_then_ended_is_told_by_its_own_end(
        bool isTheGivenUpSaveWritten
    )
    {
        HoldEachSaveAtTheDisk();
        if (!isTheGivenUpSaveWritten)
            _files.Unwritable.Add(Cloud + FileStoreExtensions.TemporarySuffix);
        _worker.RunThreaded(Snapshot(1));
        AtDisk();
        _worker.WaitForSave = _ => TimedOut;
        _worker.WaitUntilIdleOrLate();
        _worker.WaitForSave = _ => Unended;
        _files.BeforeWriting = null;
        _diskGoesOn.Release();
        _worker.WaitUntilIdle();

        if (isTheGivenUpSaveWritten)
            _files.Unwritable.Add(Cloud + FileStoreExtensions.TemporarySuffix);
        else
            _files.Unwritable.Clear();
        _worker.RunThreaded(Snapshot(2));
        _worker.WaitUntilIdle();

        Assert.Equal(isTheGivenUpSaveWritten ? false : null, _worker.Failure?.IsProgressSaved);
    }

    private void HoldEachSaveAtTheDisk() =>
        _files.BeforeWriting = name =>
        {
            if (name.StartsWith(Local, StringComparison.Ordinal))
            {
                _atDisk.Release();
                _diskGoesOn.Wait();
            }
        };

    /// <summary>Waits until a save's write has reached the disk, and the save before it has ended.</summary>
    private void AtDisk() => Assert.True(_atDisk.Wait(TimeSpan.FromMinutes(1)), "no save reached the disk");

    private static SaveSnapshot Snapshot(int level) =>
        new(new() { ["sound"] = true }, new() { [SaveKeys.level] = level });

    private LogEntry[] Logged()
    {
        lock (_logged)
            return [.. _logged];
    }
}
