/*
 * Gathers broken expectations as messages instead of throwing, so one pass over an asset can
 * report several.
 */
using System.Runtime.CompilerServices;

namespace Morvane.Engine;

/// <summary>Collects what is wrong with a piece of content.</summary>
public sealed class ContentReport
{
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;

    public void Require(bool condition, string expectation)
    {
        if (!condition)
            _problems.Add(expectation);
    }

    /// <summary>
    /// The message names the caller's argument as written; NaN fails too.
    /// </summary>
    public void RequirePositive(float value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Require(value > 0f, $"{field} must be above 0");
}
