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

    internal MethodInfo Method { get; }

    internal object? Invoke(string[] words)
    {
        if (words.Length > _parameters.Length)
            throw WrongCall();

        var arguments = Array.ConvertAll(
            _parameters,
            parameter =>
                parameter.Position < words.Length ? Parse(words[parameter.Position], parameter.ParameterType)
                : parameter.HasDefaultValue ? parameter.DefaultValue
                : throw WrongCall()
        );
        return Method.Invoke(
            Target,
            BindingFlags.DoNotWrapExceptions,
            null,
            arguments,
            CultureInfo.InvariantCulture
        );
    }

    private static string Describe(ParameterInfo parameter)
    {
        var type = parameter.ParameterType;
        var kind =
            type.IsEnum ? string.Join('|', Enum.GetNames(type))
            : type == typeof(bool) ? "true|false"
            : type == typeof(string) ? "text"
            : type == typeof(int) ? "integer"
            : "number";
        return parameter.HasDefaultValue ? $"[{parameter.Name}: {kind}]" : $"<{parameter.Name}: {kind}>";
    }

    private object Parse(string word, Type type) => TypedText.Parse(word, type) ?? throw WrongCall();

    private ConsoleCommandException WrongCall() => new($"Usage: {Usage}");
}
