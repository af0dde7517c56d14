namespace Morvane.Engine;

/// <summary>A failure of a file whose kind the store found out, which the system's error number alone cannot tell.</summary>
public sealed class FileFailureException : IOException
{
    /// <param name="inner">The system's own failure, whose error number this keeps.</param>
    public FileFailureException(string message, FileFailureKind kind, Exception? inner = null)
        : base(message, inner)
    {
        Kind = kind;
        if (inner is not null)
            HResult = inner.HResult;
    }

    public FileFailureKind Kind { get; }
}
