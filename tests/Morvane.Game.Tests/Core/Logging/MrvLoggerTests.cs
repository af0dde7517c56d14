/*
 * Runs a headless engine whose scene configures the logger, then logs through its static methods
 * and compares the bytes that the flushes leave in the host's log file.
 */
#define DEBUG_LOG

using System.Text;

namespace Morvane.Tests;

public sealed class MrvLoggerTests
{
    [Fact]
    public void Lines_of_enabled_tags_are_appended_to_the_log_file()
    {
        // The tags in tagFilter are the ones held back: Noise is listed and must be missing from
        // the file, while Save is not listed and gets through.
        const string Scene =
            "!Scene { children: { Log: { LoggerParameters: { logToFile: true, logFileName: log.txt, tagFilter: [Noise] } } } }";
        var host = new HeadlessHost();
        using var runtime = new EngineRuntime(
            host,
            ContentLibrary.Open(ContentFiles.FromText(("scenes/log.yaml", Scene)), typeof(MrvLogger).Assembly)
        );
        runtime.Scenes.Load("log");
        // The 000.25 in the expected lines comes from this advance, picked up by the one frame
        // that follows.
        host.Clock.Advance(0.25);
        runtime.RunFrame();

        MrvLogger.Log("Save", "done");
        MrvLogger.Log("Noise", "hidden");
        MrvLogger.FlushLogs("log.txt");
        MrvLogger.LogWarning("late");
        // A second flush must add just the late line; the Save line is expected once.
        MrvLogger.FlushLogs("log.txt");

        Assert.Equal(
            "Log  :000.25: [Save]done\nWarn :000.25: late\n",
            Encoding.UTF8.GetString(host.Files.Read("log.txt"))
        );
    }
}
