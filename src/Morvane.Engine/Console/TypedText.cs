using System.Globalization;

namespace Morvane.Engine;

/// <summary>Turns what a developer types into values.</summary>
public static class TypedText
{
    /// <returns>Null unless the text is a finite number, bool, string or named member of that type.</returns>
    public static object? Parse(string text, Type type)
    {
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member)
                ? member
                : null;

        // A comma would pass as a thousands separator, and turn "1,5" into 15.
        if (type != typeof(string) && text.Contains(','))
            return null;

        try
        {
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture) switch
            {
                float number when !float.IsFinite(number) => null,
                double number when !double.IsFinite(number) => null,
                var value => value,
            };
        }
        catch (Exception exception)
            when (exception is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }
}
