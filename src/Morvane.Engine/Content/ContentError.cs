namespace Morvane.Engine;

/// <summary>A mistake in a content file: where it is and what was expected there.</summary>
public sealed record ContentError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
