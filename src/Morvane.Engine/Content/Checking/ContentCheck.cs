namespace Morvane.Engine;

/// <summary>What loading and validating a whole library found.</summary>
/// <param name="Errors">In order of file and line.</param>
/// <param name="Unused">What neither a scene nor a setting leads to.</param>
public sealed record ContentCheck(IReadOnlyList<ContentError> Errors, IReadOnlyList<ContentError> Unused);
