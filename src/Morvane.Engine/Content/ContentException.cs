namespace Morvane.Engine;

/// <summary>Content could not be loaded. The message lists every error, one to a line.</summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public ContentException(ContentError error)
        : this([error]) { }

    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
