using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Starts the game in a window, and turns whatever stops it into a message and an exit code.</summary>
internal static class Launcher
{
    private const string FirstScene = "boot";
    private const string LockFile = "running.lock";
    private const string CrashFile = "crash.log";

    public static string DefaultDataDirectory =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Morvane"
        );

    public static int Play(string dataDirectory)
    {
        DiskFileStore files;
        FileStream claim;
        try
        {
            // Two copies of the game on one folder would overwrite each other's progress.
            files = new DiskFileStore(dataDirectory);
            claim = File.Open(
                files.PathOf(LockFile),
                FileMode.OpenOrCreate,
                FileAccess.Write,
                FileShare.None
            );
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Fail(
                $"Morvane cannot use '{dataDirectory}': close any other copy of the game, or choose another "
                    + $"folder with --data-dir. ({exception.Message})"
            );
        }

        using (claim)
            return RunAndReport(files);
    }

    private static int RunAndReport(DiskFileStore files)
    {
        try
        {
            Run(files);
            return 0;
        }
        catch (Exception exception) when (exception is ContentException or DisplayException)
        {
            return Fail(exception.Message);
        }
        catch (Exception exception)
        {
            var log = files.PathOf(CrashFile);
            File.AppendAllText(log, $"{DateTime.Now:s} {exception}{Environment.NewLine}");
            return Fail($"Morvane stopped unexpectedly ({exception.Message}). The details are in {log}.");
        }
    }

    /// <summary>Disposing of the runtime tells the game to save, also when an exception ends the loop.</summary>
    private static void Run(DiskFileStore files)
    {
        var content = GameContent.Open();
        using var window = new GameWindow(files);
        using var runtime = window.CreateRuntime(content, Random.Shared.Next());
        runtime.Log.Written += entry =>
        {
            if (entry.Level != LogLevel.Info)
                Console.Error.WriteLine(entry);
        };
        using var onInterrupt = QuitOn(PosixSignal.SIGINT, runtime);
        using var onTermination = QuitOn(PosixSignal.SIGTERM, runtime);
        using var speakers = Speakers.Attach(runtime);
        runtime.Scenes.Load(FirstScene);
        window.Run(runtime);
    }

    /// <summary>Ctrl+C and a system shutdown end the game as closing the window does, with a save.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, EngineRuntime runtime) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends a game that hangs.
                context.Cancel = !runtime.Application.IsQuitRequested;
                runtime.Application.Quit();
            }
        );

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
