using System.Runtime.InteropServices;
using Morvane.Engine;

namespace Morvane.Desktop;

/// <summary>The failures of the system's own file calls, in the runtime's kinds, as its own calls give them.</summary>
internal static class CallFailures
{
    /// <summary>
    /// The failure of the system's call that was made last, in the runtime's own kinds, with the system's words and
    /// the path, as its own calls give.
    /// </summary>
    public static Exception OfLastCall(string path, bool isFolder = false)
    {
        var number = Marshal.GetLastPInvokeError();
        // The system refuses a link or a socket with words that name neither.
        if (!isFolder && KindAt(path) is { } kind)
            return NotAFile(path, kind, number);

        var failure = new IOException($"{Marshal.GetPInvokeErrorMessage(number)} : '{path}'", number);
        // As the runtime's own calls do, the refusal keeps the error number, which tells a change that the system
        // refuses whatever the rights, as at a file marked immutable, another user's file in a sticky folder or
        // a filter's refusal, from one that this user's rights do not allow.
        return number is SystemErrors.AccessDenied or SystemErrors.NotPermitted
            ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.", failure)
            : FailureWords.Told(failure, path);
    }

    /// <param name="number">
    /// The system's error for the call that met it, which tells, for one, that it stood at the name of a file to be
    /// made; null where no call failed.
    /// </param>
    public static FileFailureException NotAFile(string path, string kind, int? number = null) =>
        new(
            $"'{path}' is {kind}, not a file.",
            FileFailureKind.InTheWay,
            number is { } error ? new IOException(Marshal.GetPInvokeErrorMessage(error), error) : null
        );

    /// <returns>Null for a file, or where nothing is there or nothing can be told.</returns>
    private static string? KindAt(string path)
    {
        try
        {
            return FileFactsReader.Of(path) is { IsRegularFile: false } facts ? facts.Kind : null;
        }
        catch (IOException)
        {
            // The system's own words for the first failure then stand alone.
            return null;
        }
    }
}
