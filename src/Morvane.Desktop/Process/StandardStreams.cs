using System.Text;

namespace Morvane.Desktop;

/// <summary>
/// Standard output and standard error as the game writes to them. Either may be closed, or be a terminal that
/// went away, which is one of the endings: what is said then is lost, and the game goes on, as the problem log
/// keeps it too.
/// </summary>
internal static class StandardStreams
{
    public static ConsoleWriter Output { get; } = new(() => Console.Out);

    public static ConsoleWriter Error { get; } = new(() => Console.Error);

    public static void Say(string message) => Error.WriteLine(message);

    /// <summary>Writes through to the console's writer, and drops what it cannot take.</summary>
    internal sealed class ConsoleWriter(Func<TextWriter> console) : TextWriter
    {
        /// <summary>Whether anything written was lost.</summary>
        public bool HasFailed { get; private set; }

        public override Encoding Encoding => Console.OutputEncoding;

        public override void Write(char value) => Try(writer => writer.Write(value));

        public override void Write(string? value) => Try(writer => writer.Write(value));

        public override void Write(char[] buffer, int index, int count) =>
            Try(writer => writer.Write(buffer, index, count));

        public override void WriteLine(string? value) => Try(writer => writer.WriteLine(value));

        public override void Flush() => Try(writer => writer.Flush());

        private void Try(Action<TextWriter> write)
        {
            try
            {
                write(console());
            }
            // The runtime tells a stream that was closed, and whose number the system gave to another file, as
            // one that may not be written.
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                HasFailed = true;
            }
        }
    }
}
