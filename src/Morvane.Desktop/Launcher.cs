using System.Runtime.InteropServices;
using System.Text;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Starts the game in a window, and turns whatever stops it into a message and an exit code.</summary>
internal static class Launcher
{
    private const string LockFile = "running.lock";
    private const string CrashFile = "crash.log";

    // How long a crash waits for its details to be written; many times what a working disk needs.
    private static readonly TimeSpan CrashLogWait = TimeSpan.FromSeconds(3);

    // The same number on Linux and macOS.
    private const PosixSignal FileSizeLimitSignal = (PosixSignal)25;

    public static string DefaultDataDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Morvane"
        );

    // What the last refused start tells in its window, once the start has let go of the folder.
    private static RefusalWords? _refusal;

    // What the executable does the moment a start is refused; a test that runs the game in its own process, and
    // so shows no refusal, does nothing.
    private static Action? _onRefused;

    /// <param name="isGiven">Whether the folder was given with --data-dir, rather than found in the user's.</param>
    public static int Play(string dataDirectory, bool isGiven)
    {
        _onRefused = RefusalWindow.HearQuitSignals;
        var code = Play(dataDirectory, files => new GameWindow(files), isGiven);
        if (Interlocked.Exchange(ref _refusal, null) is { } refusal)
            RefusalWindow.Show(refusal);
        return code;
    }

    /// <param name="openScreen">Opens the window on the data folder; a test may show the game elsewhere.</param>
    public static int Play(
        string dataDirectory,
        Func<DiskFileStore, IGameScreen> openScreen,
        bool isGiven = true
    )
    {
        if (DataFolderPath.Refusal(dataDirectory, isGiven) is { } unusable)
            return Fail(unusable, folder: null);
        if (OpenFileLimit.Refusal() is { } tooFewFiles)
        {
            KeepWhereHeld(dataDirectory, tooFewFiles);
            return Fail(tooFewFiles, dataDirectory);
        }

        // A write past the process's limit on the size of a file ends it at once, without a word, unless this
        // signal is heard; then the write fails, and is told as any failure of the disk.
        using var sizeLimit = OperatingSystem.IsWindows()
            ? null
            : PosixSignalRegistration.Create(FileSizeLimitSignal, context => context.Cancel = true);

        // The start tells of a disk that holds it up, and keeps to the folder that it checked until the saves are
        // read.
        using var waits = new DiskWaits();
        DiskFileStore files;
        try
        {
            files = new DiskFileStore(dataDirectory) { IsStarting = true };
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            return Fail(StartRefusals.CannotKeepProgress(dataDirectory, exception), dataDirectory);
        }

        using (new ClosedInTime(files))
        {
            ProblemLog? problems = null;
            var met = new StartProblems(entry =>
            {
                PrintProblem(entry);
                problems?.Write(entry);
            });
            files.Warned += message => met.Tell(new LogEntry(LogLevel.Warning, message));

            try
            {
                // Two copies of the game on one folder would overwrite each other's progress. Sole use needs no
                // writing, so a folder or a lock file left read-only by an earlier run still locks.
                files.Claim(LockFile);
            }
            catch (Exception exception) when (exception.IsFileFailure())
            {
                met.Refused();
                return Fail(
                    StartRefusals.ClaimRefused(files, dataDirectory, LockFile, exception),
                    dataDirectory
                );
            }

            if (DataFolderCheck.Refusal(files, dataDirectory) is { } refusal)
            {
                met.Refused();
                RefusalLog.Keep(files, refusal);
                return Fail(refusal, dataDirectory);
            }

            using (var signals = new QuitSignals())
            using (problems = new ProblemLog(files))
            using (
                var ending = new EndingNote(
                    files,
                    message => met.Tell(new LogEntry(LogLevel.Warning, message))
                )
            )
            {
                waits.Log = problems;
                // News of the last session, which no cause of this start's refusal explains, so it is told even
                // where the start then ends before its menu.
                if (ending.Previous is { } previous)
                    Tell(
                        problems,
                        LogLevel.Warning,
                        $"The last time Morvane ended, its last save failed in {previous.Folder} "
                            + $"({previous.Reason}): what changed after the save before it was lost."
                    );
                return RunAndReport(
                    files,
                    problems,
                    ending,
                    signals,
                    met,
                    openScreen,
                    () => Started(files, waits, met)
                );
            }
        }
    }

    /// <summary>The saves are read: the game follows its folder from now on, and its disk no longer holds up a start.</summary>
    private static void Started(DiskFileStore files, DiskWaits waits, StartProblems met)
    {
        files.IsStarting = false;
        waits.Dispose();
        met.Started();
    }

    /// <param name="started">Called once the saves are read.</param>
    private static int RunAndReport(
        DiskFileStore files,
        ProblemLog problems,
        EndingNote ending,
        QuitSignals signals,
        StartProblems met,
        Func<DiskFileStore, IGameScreen> openScreen,
        Action started
    )
    {
        try
        {
            Run(files, problems, ending, signals, met, openScreen, started);
            return 0;
        }
        catch (Exception exception)
            when (exception
                    is ContentException
                        or DisplayException
                        or UnusableSaveException
                        or FolderChangedException
            )
        {
            met.Refused();
            return Fail(exception.Message, files.Folder, problems);
        }
        // What the start met may explain what stopped it.
        catch (Exception exception)
        {
            met.Started();
            var log = files.PathOf(CrashFile);
            var details = Encoding.UTF8.GetBytes($"{DateTime.Now:s} {exception}{Environment.NewLine}");
            string? unwritten;
            try
            {
                unwritten = new PatientWriter(CrashLogWait).Run(() => files.Append(CrashFile, details))
                    ? null
                    : $"the disk did not take them within {CrashLogWait.TotalSeconds:0} seconds";
            }
            // Whatever keeps the details from the disk is told with them, as a limit on the size of files is, which
            // the runtime tells as a length that the disk cannot hold.
            catch (Exception failure)
            {
                unwritten = failure.Message;
            }
            return Fail(
                unwritten is null
                    ? $"Morvane stopped unexpectedly ({exception.Message}). The details are in {log}."
                    : $"Morvane stopped unexpectedly, and the details could not be written to {log} "
                        + $"({unwritten}). They are:{Environment.NewLine}{exception}",
                files.Folder,
                problems
            );
        }
    }

    /// <summary>Ending the game tells it to save, also when an exception ends the loop.</summary>
    private static void Run(
        DiskFileStore files,
        ProblemLog problems,
        EndingNote ending,
        QuitSignals signals,
        StartProblems met,
        Func<DiskFileStore, IGameScreen> openScreen,
        Action started
    )
    {
        // Reading the content needs no window, so it goes on while the window opens.
        var firstContent = Task.Run(GameContent.Open);
        Speakers? speakers = null;
        var isDeviceSought = false;
        GameRunner? game = null;
        IStorageService? endedStorage = null;
        var isEnding = 0;
        // The display may also go as the game starts, and as it ends and its window closes, after the last save.
        // Nothing is drawn or freed on a display that is gone: the game saves and logs, and the process ends.
        using var onDisplayLost = NativeWindow.WhenDisplayLost(what =>
        {
            var isStarted = game is not null || isEnding != 0;
            Tell(
                problems,
                LogLevel.Error,
                !isStarted ? $"{what} as it started."
                    : isEnding == 0 ? $"{what}, and ends with a last save."
                    : $"{what} as it ended."
            );
            End(canFree: false);
            return isStarted ? 0 : 1;
        });
        using var window = openScreen(files);
        try
        {
            game = new GameRunner(CreateRuntime);
            signals.Game = game;
            window.Run(game);
        }
        finally
        {
            End(canFree: true);
            speakers?.Dispose();
        }

        // The game saves before it gives up its window. Where the display goes in between, the display's handler
        // comes here again and tells what the save did not keep, as the disposal cannot finish.
        void End(bool canFree)
        {
            if (Interlocked.Exchange(ref game, null) is { } ended)
            {
                isEnding = 1;
                endedStorage = StorageOf(ended);
                if (canFree)
                    ended.Dispose();
                else
                    ended.QuitInPlace();
            }
            if (endedStorage is not { } storage || Interlocked.Exchange(ref isEnding, 2) == 2)
                return;
            if (storage.LastSaveFailure is { IsProgressSaved: false } failure)
                TellUnsaved(problems, ending, failure);
            // The progress was written; the next start has nothing to tell of it.
            else if (storage.LastSaveFailure is { } settingsOnly)
                Tell(
                    problems,
                    LogLevel.Warning,
                    $"Morvane ended with its progress saved, but this device's settings, such as the language, "
                        + $"could not be saved in {settingsOnly.Folder} ({settingsOnly.Reason})."
                );
        }

        EngineRuntime CreateRuntime()
        {
            var content = isDeviceSought ? GameContent.Open() : firstContent.GetAwaiter().GetResult();
            var runtime = window.CreateRuntime(content, Random.Shared.Next());
            runtime.Log.Written += met.Tell;
            runtime.ProjectContainer.BindInstance<IBootOperation>(new SavesRead(started));
            // Only the first start after an ending that lost changes tells of it.
            if (!isDeviceSought && ending.Previous is { } previous)
                runtime.ProjectContainer.BindInstance(new UnsavedEnding(previous, ending.Told));

            // A restart keeps the device, or the lack of one, and says nothing more about it.
            if (!isDeviceSought)
                speakers = Speakers.OpenDefault(runtime.Log);
            isDeviceSought = true;
            speakers?.Serve(runtime);
            return runtime;
        }
    }

    private static void PrintProblem(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            Say(entry.ToString());
    }

    private static void Tell(ProblemLog problems, LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        PrintProblem(entry);
        problems.Write(entry);
    }

    /// <summary>Says what the last save did not keep, now and at the next start.</summary>
    private static void TellUnsaved(ProblemLog problems, EndingNote ending, SaveFailure failure)
    {
        var unnoted = ending.Keep(failure);
        Tell(
            problems,
            LogLevel.Error,
            $"Morvane ended, but its last save failed in {failure.Folder} ({failure.Reason}): what changed after "
                + "the save before it is not kept. "
                + (
                    unnoted is null
                        ? "The next start tells this again."
                        : $"This could not be noted for the next start either ({unnoted})."
                )
        );
    }

    /// <summary>The store of the game's progress, which lives in the scene that holds the game's services.</summary>
    private static IStorageService? StorageOf(GameRunner game) =>
        game
            .Runtime.Scenes.Loaded.Select(scene => scene.Container?.TryResolve<IStorageService>())
            .LastOrDefault(storage => storage is not null);

    private static void Say(string message) => StandardStreams.Say(message);

    /// <param name="folder">The data folder, whose saved language the window is told in; null where its path is unusable.</param>
    /// <param name="problems">Its problem log, where it was begun.</param>
    private static int Fail(string message, string? folder, ProblemLog? problems = null)
    {
        _onRefused?.Invoke();
        Say(message);
        problems?.Write(new LogEntry(LogLevel.Error, message));
        // The player's language is looked for only where a window can show it.
        using (var display = NativeWindow.HoldDisplay())
            _refusal = display is null ? null : RefusalWords.For(message, folder);
        return 1;
    }

    /// <summary>
    /// Keeps a refusal that comes before the start takes the folder in its problem log, where this copy can take
    /// it; where it cannot, the refusal is told on standard error and in its window alone.
    /// </summary>
    private static void KeepWhereHeld(string dataDirectory, string refusal)
    {
        try
        {
            var files = new DiskFileStore(dataDirectory);
            using (new ClosedInTime(files))
            {
                files.Claim(LockFile);
                RefusalLog.Keep(files, refusal);
            }
        }
        // Another copy holds the folder, or it cannot be used either, which the next start tells once the limit
        // is raised.
        catch (Exception exception) when (exception.IsFileFailure()) { }
    }

    /// <summary>Runs once the lasting scenes, and with them the saves, are loaded.</summary>
    private sealed class SavesRead(Action started) : IBootOperation
    {
        public Task Invoke()
        {
            started();
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Closes within a while. Closing a file waits on some disks until it is written, which a disk that does not
    /// answer would hold up for as long as it does not; the end of the process then closes what is left.
    /// </summary>
    private sealed class ClosedInTime(IDisposable files) : IDisposable
    {
        private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

        public void Dispose() => new PatientWriter(LongestWait).Run(files.Dispose);
    }
}
