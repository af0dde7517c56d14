using System.Text;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>Keeps a refusal in the problem log of a folder that this copy holds, where its log was not begun.</summary>
internal static class RefusalLog
{
    public static void Keep(DiskFileStore files, string message)
    {
        var line = Encoding.UTF8.GetBytes(
            ProblemLog.LineOf(new LogEntry(LogLevel.Error, message)) + Environment.NewLine
        );
        new PatientWriter(ProblemLog.LongestWait).Run(() =>
        {
            try
            {
                files.Write(ProblemLog.FileName, line);
            }
            // Most such refusals are that the folder cannot be written; the refusal itself says so already, on
            // standard error and in its window.
            catch (Exception exception) when (exception.IsFileFailure()) { }
        });
    }
}
