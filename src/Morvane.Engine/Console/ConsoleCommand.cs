/*
 * Binds a method of an object to a name, so that typed words can call it. DeveloperConsole creates
 * these in Register and hands Invoke the words that follow the name. Each word is parsed to the
 * type of its parameter, and the method runs only once all of them are accepted. Otherwise a
 * refusal is thrown that carries the usage text, built from the same parameters.
 */
using System.Globalization;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>A method that the console can call with typed words.</summary>
public sealed class ConsoleCommand
{
    private readonly ParameterInfo[] _parameters;

    internal ConsoleCommand(string name, string description, object target, MethodInfo method)
    {
        Name = name;
        Description = description;
        Target = target;
        Method = method;
        _parameters = method.GetParameters();
    }

    public string Name { get; }

    public string Description { get; }

    public string Usage => string.Join(' ', [Name, .. _parameters.Select(Describe)]);

    internal object Target { get; }

    /// <summary>
    /// Register compares it with a method that wants the same name: the same method replaces this
    /// command, a different one gets its class name in front.
    /// </summary>
    internal MethodInfo Method { get; }

    internal object? Invoke(string[] words)
    {
        if (words.Length > _parameters.Length)
            throw Refusal();

        var arguments = Array.ConvertAll(
            _parameters,
            parameter =>
                parameter.Position < words.Length ? Parse(words[parameter.Position], parameter)
                : parameter.HasDefaultValue ? parameter.DefaultValue
                : throw Refusal()
        );
        // Without DoNotWrapExceptions, a ConsoleArgumentException from the method would arrive
        // inside a TargetInvocationException and miss the catch in Execute that prints it as a
        // refusal.
        return Method.Invoke(
            Target,
            BindingFlags.DoNotWrapExceptions,
            null,
            arguments,
            CultureInfo.InvariantCulture
        );
    }

    /// <summary>Refuses a call, with the reason, when there is one, above the usage line.</summary>
    internal ConsoleCommandException Refusal(string? reason = null) =>
        new(reason is null ? $"Usage: {Usage}" : $"{reason}\nUsage: {Usage}");

    /// <summary>
    /// An int named count with a least of 1 reads &lt;count: integer from 1&gt;, or [count: integer
    /// from 1] when it has a default.
    /// </summary>
    private static string Describe(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        var kind =
            type.IsEnum ? string.Join('|', Enum.GetNames(type))
            : type == typeof(bool) ? "true|false"
            : type == typeof(string) ? "text"
            : type == typeof(int) ? "integer"
            : "number";
        if (parameter.GetCustomAttribute<AtLeastAttribute>() is { } bound)
            kind += string.Create(CultureInfo.InvariantCulture, $" from {bound.Least}");
        return parameter.HasDefaultValue ? $"[{parameter.Name}: {kind}]" : $"<{parameter.Name}: {kind}>";
    }

    /// <summary>
    /// A number equal to the bound passes.
    /// </summary>
    private object Parse(string word, ParameterInfo parameter) =>
        TypedText.Parse(word, parameter.ParameterType) switch
        {
            null => throw Refusal(),
            var number
                when parameter.GetCustomAttribute<AtLeastAttribute>() is { } bound
                    && Convert.ToDouble(number, CultureInfo.InvariantCulture) < bound.Least =>
                throw Refusal(),
            var value => value,
        };
}
