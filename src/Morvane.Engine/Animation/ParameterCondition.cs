/*
 * Parses a short text into a test on one parameter, which HoldsFor runs against the animator's
 * value at that moment. TryParse picks the test by the number of words and leaves those with a
 * limit to Comparison. Parse wraps it and throws where TryParse returns false.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Morvane.Engine;

/// <summary>A test of an animator parameter: <c>Dead</c>, <c>not Dead</c>, or <c>Speed &gt; 0.5</c> with one of <c>&gt; &lt; == !=</c>.</summary>
public sealed class ParameterCondition : IParsable<ParameterCondition>
{
    private readonly int _parameter;
    private readonly Predicate<float> _test;

    private ParameterCondition(string parameter, Predicate<float> test)
    {
        _parameter = Animator.Hash(parameter);
        _test = test;
    }

    public static ParameterCondition Parse(string s, IFormatProvider? provider = null) =>
        TryParse(s, provider, out var condition)
            ? condition
            : throw new FormatException(
                $"'{s}' is not a condition; write 'Name', 'not Name' or 'Name > 1' with one of > < == !=."
            );

    public static bool TryParse(
        [NotNullWhen(true)] string? s,
        IFormatProvider? provider,
        [MaybeNullWhen(false)] out ParameterCondition result
    )
    {
        // Only spaces part the words: 'Speed > 0.5' gives three and tests value > 0.5, while
        // 'Speed>0.5' is one word that fails the name check. Null or blank text matches no pattern
        // and ends as null.
        result = s?.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [var name] when name.All(IsNameCharacter) => new(name, value => value != 0f),
            ["not", var name] => new(name, value => value == 0f),
            [var name, var sign, var number] when Comparison(sign, number) is { } test => new(name, test),
            _ => null,
        };
        return result is not null;
    }

    internal bool HoldsFor(Animator animator) => _test(animator.GetFloat(_parameter));

    private static bool IsNameCharacter(char character) =>
        char.IsLetterOrDigit(character) || character == '_';

    private static Predicate<float>? Comparison(string sign, string number)
    {
        if (!float.TryParse(number, CultureInfo.InvariantCulture, out var limit))
            return null;
        // An unknown sign gives null, which fails the pattern in TryParse just as an unreadable
        // number does.
        return sign switch
        {
            ">" => value => value > limit,
            "<" => value => value < limit,
            "==" => value => value == limit,
            "!=" => value => value != limit,
            _ => null,
        };
    }
}
