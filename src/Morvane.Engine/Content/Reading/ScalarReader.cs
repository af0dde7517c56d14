/*
 * Parses single written values into numbers, booleans, strings, enumerations and types that
 * implement IParsable. Numbers are read with the invariant culture, so content means the same on
 * every machine. A value that does not fit throws a fault that points at where it was written.
 * ParserOf builds a reader for a type by reflection on first use and keeps it for later calls.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>Reads numbers, switches, text, enumerations and types that parse themselves.</summary>
internal static class ScalarReader
{
    /// <summary>
    /// Null is kept as well, so a type that cannot parse itself is examined by reflection only
    /// once.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<ContentValue, object>?> Parsers = new();

    /// <summary>
    /// Blank and tagged scalars are refused, not read as empty or plain strings.
    /// </summary>
    public static string ReadText(ContentValue value) =>
        value.IsScalar && !value.IsBlank && value.TypeName is null
            ? value.Text
            : throw value.Expected("text");

    public static bool ReadBool(ContentValue value) =>
        value.Text switch
        {
            "true" => true,
            "false" => false,
            _ => throw value.Expected("true or false"),
        };

    public static float ReadFloat(ContentValue value) => ReadReal<float>(value);

    /// <summary>
    /// Infinity has to be written as "inf" or "-inf". The finite check turns away "NaN" and numbers
    /// too large for the type: 1e50 fails as a float but is fine as a double.
    /// </summary>
    public static T ReadReal<T>(ContentValue value)
        where T : IFloatingPointIeee754<T> =>
        value.Text switch
        {
            "inf" => T.PositiveInfinity,
            "-inf" => T.NegativeInfinity,
            var text
                when T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                    && T.IsFinite(number) => number,
            _ => throw value.Expected("a number"),
        };

    /// <summary>
    /// Only digits with an optional leading sign pass, so "3.0", "1,000" and values outside the
    /// range of int are refused.
    /// </summary>
    public static int ReadInt(ContentValue value) =>
        int.TryParse(value.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw value.Expected("a whole number");

    public static object ReadEnum(ContentValue value, Type type)
    {
        // Only enumerations marked as flags may combine a list. Members worth 1 and 4 give 5, and
        // an empty list gives 0.
        if (!value.IsList || !type.IsDefined(typeof(FlagsAttribute)))
            return ReadEnumMember(value, type);

        long flags = 0;
        foreach (var item in value.Items)
            flags |= Convert.ToInt64(ReadEnumMember(item, type), CultureInfo.InvariantCulture);
        return Enum.ToObject(type, flags);
    }

    /// <summary>The reader of a type that implements <see cref="IParsable{TSelf}"/>; null for any other.</summary>
    public static Func<ContentValue, object>? ParserOf(Type type) => Parsers.GetOrAdd(type, CreateParser);

    private static object ReadEnumMember(ContentValue value, Type type)
    {
        if (!value.IsName)
            throw value.Expected($"a {type.Name}");

        var names = Enum.GetNames(type);
        // Letter case is ignored. If two members differ only in case, the first one that GetNames
        // lists is taken.
        string? name = Array.Find(names, name => name.Equals(value.Text, StringComparison.OrdinalIgnoreCase));
        return name is not null
            ? Enum.Parse(type, name)
            : throw value.Fault($"'{value.Text}' is not a {type.Name}{Spelling.Hint(value.Text, names)}");
    }

    private static Func<ContentValue, object>? CreateParser(Type type)
    {
        // The interface must be closed over the type itself, because MakeGenericMethod throws if
        // the constraint on Parse is not met.
        var parsesItself = type.GetInterfaces()
            .Any(face =>
                face.IsGenericType
                && face.GetGenericTypeDefinition() == typeof(IParsable<>)
                && face.GenericTypeArguments[0] == type
            );
        if (!parsesItself)
            return null;

        return typeof(ScalarReader)
            .GetMethod(nameof(Parse), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type)
            .CreateDelegate<Func<ContentValue, object>>();
    }

    /// <summary>
    /// Found by name through reflection as a non-public static method, so making it public would
    /// break CreateParser. It returns object so that one delegate type serves structs and classes
    /// alike.
    /// </summary>
    private static object Parse<T>(ContentValue value)
        where T : IParsable<T> =>
        T.TryParse(value.Text, CultureInfo.InvariantCulture, out var result)
            ? result
            : throw value.Expected($"a {typeof(T).Name}");
}
