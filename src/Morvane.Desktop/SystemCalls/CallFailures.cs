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
        return Of(number, path);
    }

    /// <summary>
    /// The failure of a call that removes, renames or makes a name, as the runtime's own such calls give it: the
    /// name that is missing as not found, as is a name under what is no folder, something already at a new name as
    /// there, the rest as any other call.
    /// </summary>
    /// <param name="number">The system's error.</param>
    /// <param name="isFolder">Whether the path is a folder's, which the runtime tells as a part of a path.</param>
    /// <param name="namesPath">Whether a refusal for rights names the path, as the runtime's words do except where a
    /// folder is moved.</param>
    public static Exception OfNameCall(
        int number,
        string path,
        bool isFolder = false,
        bool namesPath = true
    ) =>
        number switch
        {
            SystemErrors.NoSuchName when isFolder => new DirectoryNotFoundException(
                $"Could not find a part of the path '{path}'."
            ),
            SystemErrors.NotAFolder => new DirectoryNotFoundException(
                $"Could not find a part of the path '{path}'."
            ),
            SystemErrors.NoSuchName => new FileNotFoundException($"Could not find file '{path}'.", path),
            LinuxCalls.AlreadyThere => new IOException($"The file '{path}' already exists.", number),
            _ => Of(number, path, namesPath),
        };

    private static Exception Of(int number, string path, bool namesPath = true)
    {
        var failure = new IOException($"{Marshal.GetPInvokeErrorMessage(number)} : '{path}'", number);
        // As the runtime's own calls do, the refusal keeps the error number, which tells a change that the system
        // refuses whatever the rights, as at a file marked immutable, another user's file in a sticky folder or
        // a filter's refusal, from one that this user's rights do not allow.
        return number is SystemErrors.AccessDenied or SystemErrors.NotPermitted
            ? new UnauthorizedAccessException(
                namesPath ? $"Access to the path '{path}' is denied." : "Access to the path is denied.",
                failure
            )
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
