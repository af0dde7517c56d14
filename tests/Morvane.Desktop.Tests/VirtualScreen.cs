using System.Diagnostics;

namespace Morvane.Desktop.Tests;

/// <summary>Runs a shell script of a test on a virtual screen of its own, in the test's folder.</summary>
internal static class VirtualScreen
{
    /// <summary>
    /// Runs the script, with standard error joined to standard output, and ends whatever is left of it if it
    /// hangs, so that a game that never ends fails the test rather than holds up the run.
    /// </summary>
    public static (int ExitCode, string Output) Run(string folder, string script)
    {
        var start = new ProcessStartInfo(
            "timeout",
            [
                "-k",
                "5",
                "150",
                "xvfb-run",
                "-a",
                "-s",
                "-screen 0 1366x768x24",
                "sh",
                "-c",
                $"exec 2>&1; {script}",
            ]
        )
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            Environment = { ["DOTNET_CLI_HOME"] = folder },
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(180)))
            process.Kill(entireProcessTree: true);
        return (process.ExitCode, output.Wait(TimeSpan.FromSeconds(30)) ? output.Result : "");
    }
}
