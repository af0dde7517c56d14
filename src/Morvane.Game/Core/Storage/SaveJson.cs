using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Morvane;

/// <summary>The JSON of the save files: printable ASCII only, and no white space.</summary>
internal static class SaveJson
{
    // The game nests a few levels. What lies deeper is damage, and is cut off so that the rest loads.
    private const int DeepestLevel = 32;

    // A file that nests deeper still is damaged as a whole: the time to parse it grows with the square of
    // its depth, and the start would wait for it.
    private static readonly JsonDocumentOptions Parsing = new() { MaxDepth = 2 * DeepestLevel };

    /// <summary>Whether a value can be written as it is, without being boxed as a record.</summary>
    public static bool IsPlain(object? value) =>
        value
            is null
                or bool
                or int
                or long
                or float
                or double
                or string
                or List<string>
                or List<object?>
                or Dictionary<string, object?>;

    public static string Write(object? value) =>
        value switch
        {
            null => "null",
            bool flag => flag ? "true" : "false",
            string text => Quote(text),
            float number when !float.IsFinite(number) => "null",
            double number when !double.IsFinite(number) => "null",
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            Dictionary<string, object?> map =>
                $"{{{string.Join(',', map.Select(member => $"{Quote(member.Key)}:{Write(member.Value)}"))}}}",
            IEnumerable list => $"[{string.Join(',', list.Cast<object?>().Select(Write))}]",
            _ => throw new ArgumentException($"A {value.GetType().Name} cannot be saved as it is."),
        };

    /// <summary>Objects become maps, arrays lists, whole numbers longs and other numbers doubles.</summary>
    public static object? Read(string json)
    {
        using var document = JsonDocument.Parse(json, Parsing);
        return Read(document.RootElement, level: 0);
    }

    private static object? Read(JsonElement element, int level) =>
        element.ValueKind switch
        {
            _ when level > DeepestLevel => null,
            JsonValueKind.Object => ReadMap(element, level + 1),
            JsonValueKind.Array => element.EnumerateArray().Select(item => Read(item, level + 1)).ToList(),
            JsonValueKind.String => element.GetString(),
            JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
            JsonValueKind.Number => double.Parse(element.GetRawText(), CultureInfo.InvariantCulture),
            JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
            _ => null,
        };

    private static Dictionary<string, object?> ReadMap(JsonElement element, int level)
    {
        var map = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
            map[member.Name] = Read(member.Value, level);
        return map;
    }

    private static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");

        // Going by runes mends half a surrogate pair, which would make the whole file unreadable.
        foreach (var character in string.Concat(text.EnumerateRunes()))
        {
            quoted.Append(
                character switch
                {
                    '"' => "\\\"",
                    '\\' => "\\\\",
                    '\b' => "\\b",
                    '\f' => "\\f",
                    '\n' => "\\n",
                    '\r' => "\\r",
                    '\t' => "\\t",
                    < ' ' or > '~' => $"\\u{(int)character:x4}",
                    _ => character.ToString(),
                }
            );
        }

        return quoted.Append('"').ToString();
    }
}
