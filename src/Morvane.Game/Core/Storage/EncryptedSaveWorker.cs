using System.Text.RegularExpressions;

namespace Morvane;

/// <summary>The envelopes of both files at one moment. They share nothing that the game can still change.</summary>
internal sealed record SaveSnapshot(Dictionary<string, object?> Local, Dictionary<string, object?> Cloud);

/// <summary>Writes one save at a time. Of the saves that wait for their turn, only the latest is written.</summary>
/// <remarks>
/// A save that fails is logged once for each file and kind of failure, however many saves meet it, and the next
/// save tries again with the latest state.
/// </remarks>
internal sealed class EncryptedSaveWorker(SaveFile localFile, SaveFile cloudFile, Log log)
{
    /// <summary>The failures told in the log, each as a file's name and the reason.</summary>
    private readonly HashSet<(string File, string Reason)> _told = [];
    private readonly Lock _gate = new();
    private SaveSnapshot? _waiting;
    private Task _writer = Task.CompletedTask;
    private Task? _late;
    private volatile SaveFailure? _failure;

    // Writes are counted as they are queued and as they end, so that one that ended is never given up on.
    private long _queued;
    private long _ended;

    /// <summary>How long a save that the game waits for may take; many times what a slow disk needs for one.</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Waits for a save as long as it may take: the task ends with the save, or fails with a
    /// <see cref="TimeoutException"/> once the save is given up on. A disk is held up for no chosen time, so only
    /// tests set this, to give up on a save at a moment of their choosing.
    /// </summary>
    internal Func<Task, Task> WaitForSave { get; set; } = write => write.WaitAsync(LongestWait);

    /// <summary>Why the last save was not written; null when it was.</summary>
    public SaveFailure? Failure => _failure;

    /// <summary>
    /// Queues the save. One that has not ended after <see cref="LongestWait"/> is told as failed, as a quit tells
    /// it, also where no one waits for it: a disk that stops answering during play fails no call, and the player
    /// would otherwise play on unsaved without a word.
    /// </summary>
    public void RunThreaded(SaveSnapshot snapshot)
    {
        if (Interlocked.Exchange(ref _waiting, snapshot) is not null)
            return;
        lock (_gate)
        {
            var number = ++_queued;
            Watch(_writer = _writer.ContinueWith(_ => EncryptAndWrite(), TaskScheduler.Default), number);
        }
    }

    /// <summary>Gives up on the save once it has not ended within <see cref="LongestWait"/>.</summary>
    private void Watch(Task write, long number) =>
        WaitForSave(write)
            .ContinueWith(
                waited =>
                {
                    if (waited.Exception?.InnerException is TimeoutException)
                        GiveUpOn(write, number);
                },
                TaskScheduler.Default
            );

    /// <summary>
    /// Returns once the save is written, or once <see cref="LongestWait"/> has passed: this is the save of a quit,
    /// and of a window that goes out of sight, after which the process may end. A disk that does not answer,
    /// such as a network share that went away, would otherwise hold the game open for as long as it does.
    /// </summary>
    public void RunBlocking(SaveSnapshot snapshot)
    {
        RunThreaded(snapshot);
        WaitUntilIdleOrLate();
    }

    public void WaitUntilIdle() => _writer.Wait();

    /// <summary>
    /// As <see cref="WaitUntilIdle"/>, but gives up on saves that are still not written after
    /// <see cref="LongestWait"/>, and at once while a save that was given up on is still under way.
    /// </summary>
    public void WaitUntilIdleOrLate()
    {
        Task writer;
        long number;
        lock (_gate)
        {
            if (_late is { IsCompleted: false })
                return;
            (writer, number) = (_writer, _queued);
        }
        try
        {
            WaitForSave(writer).Wait();
        }
        catch (AggregateException waited) when (waited.InnerException is TimeoutException)
        {
            GiveUpOn(writer, number);
        }
    }

    /// <summary>Tells a save that has not ended in time as failed, once for each that is held up.</summary>
    /// <param name="number">The save's place among those queued.</param>
    private void GiveUpOn(Task write, long number)
    {
        var reason = $"the disk did not finish writing within {LongestWait.TotalSeconds:0} seconds";
        lock (_gate)
        {
            if (_ended >= number)
                return;
            // A save that waits behind one that was given up on is watched again once that one ends, as it may be
            // held up in its turn.
            if (_late is { IsCompleted: false } late)
            {
                late.ContinueWith(_ => Watch(write, number), TaskScheduler.Default);
                return;
            }
            _late = write;
            _failure = new SaveFailure(
                cloudFile.Folder,
                FileFailureKind.Other,
                reason,
                IsProgressSaved: false
            );
        }
        log.Error(
            $"Saving in {cloudFile.Folder} did not end: {reason}. The progress since the last save that was "
                + "written may not be kept; the writing goes on while the game does."
        );
    }

    private void EncryptAndWrite()
    {
        SaveFailure? before = null;
        SaveFailure? failure = null;
        var isWritten = false;
        try
        {
            if (Interlocked.Exchange(ref _waiting, null) is { } snapshot)
            {
                failure = WriteBoth(snapshot);
                isWritten = true;
            }
        }
        finally
        {
            // The end is counted with its result in one step, so that no give-up comes between the two.
            lock (_gate)
            {
                _ended++;
                if (isWritten)
                {
                    before = _failure;
                    // A later save that was given up on while this one was held up is the latest progress, and
                    // stays told as not written until it ends itself.
                    if (_late is { IsCompleted: false } late && late.Id != Task.CurrentId)
                        failure = before;
                    _failure = failure;
                }
            }
        }
        if (before is { IsProgressSaved: false } lost && failure is not { IsProgressSaved: false })
            log.Info($"Progress is saved again in {lost.Folder}.");
        else if (before is { } mended && failure is null)
            log.Info($"The settings of this device are saved again in {mended.Folder}.");
    }

    /// <returns>Why the save was not written, or null.</returns>
    private SaveFailure? WriteBoth(SaveSnapshot snapshot)
    {
        // The progress is in the cloud file, which is still worth a try when the other fails.
        List<(string File, SaveFailure Failure)> untold = [];
        var localFailure = Write(localFile, snapshot.Local, isProgressSaved: true, untold);
        var failure = Write(cloudFile, snapshot.Cloud, isProgressSaved: false, untold) ?? localFailure;
        Tell(untold);
        return failure;
    }

    /// <param name="isProgressSaved">Whether the progress is written, as far as a failure of this file tells.</param>
    /// <param name="untold">Gets the file's failure, if it is one that the log has not told for this file.</param>
    private SaveFailure? Write(
        SaveFile file,
        Dictionary<string, object?> envelope,
        bool isProgressSaved,
        List<(string File, SaveFailure Failure)> untold
    )
    {
        try
        {
            file.Write(envelope);
            return null;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            var failure = FailureOf(file, exception, isProgressSaved);
            lock (_told)
                if (_told.Add((file.Name, failure.Reason)))
                    untold.Add((file.Name, failure));
            return failure;
        }
        catch (Exception exception)
        {
            log.Error($"Saving {file.Name}", exception);
            return FailureOf(file, exception, isProgressSaved);
        }
    }

    /// <summary>
    /// Logs the files that failed for one reason in one line, since a full disk or a locked folder fails both
    /// files of a save alike.
    /// </summary>
    private void Tell(List<(string File, SaveFailure Failure)> untold)
    {
        foreach (var alike in untold.GroupBy(told => (told.Failure.Folder, told.Failure.Reason)))
            log.Error(
                $"Saving {string.Join(" and ", alike.Select(told => told.File))} in {alike.Key.Folder} failed: "
                    + $"{alike.Key.Reason}. The game goes on, and each later save tries again."
            );
    }

    private static SaveFailure FailureOf(SaveFile file, Exception exception, bool isProgressSaved) =>
        new(file.Folder, exception.KindOf(), WithoutPaths(exception.Message, file.Folder), isProgressSaved);

    /// <summary>
    /// Takes out the paths of the folder's files, which the failure gives as its folder. They are found by the
    /// folder they start with, as the folder's own name may hold any quote mark, and the game names its files
    /// without one.
    /// </summary>
    private static string WithoutPaths(string message, string folder)
    {
        var inFolder = folder.EndsWith(Path.DirectorySeparatorChar)
            ? folder
            : folder + Path.DirectorySeparatorChar;
        var path =
            $@"\s*:?\s*'{Regex.Escape(inFolder)}[^'{Regex.Escape(Path.DirectorySeparatorChar.ToString())}]*'";
        return Regex.Replace(message, path, "").Trim().TrimEnd('.', ':').Trim();
    }
}
