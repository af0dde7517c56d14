using System.ComponentModel;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>A call that content makes to a public method of a behaviour, with at most one argument.</summary>
[ShortForm(nameof(target), nameof(method), nameof(argument))]
public sealed class AuthoredCall : IValidated
{
    public SceneBehaviour target = null!;
    public string method = null!;

    /// <summary>A number, a truth value, an enum member or a text; none for a method without a parameter.</summary>
    public string? argument;

    public void Invoke()
    {
        var found = FindMethod() ?? throw new MissingMethodException(target.GetType().Name, method);
        object?[] arguments = argument is null
            ? []
            : [ConverterFor(found).ConvertFromInvariantString(argument)];
        found.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
    }

    public void Validate(ContentReport report) =>
        report.Require(
            FindMethod() is not null,
            $"{target.GetType().Name} has no public method {method}({argument})",
            nameof(method)
        );

    private static TypeConverter ConverterFor(MethodInfo candidate) =>
        TypeDescriptor.GetConverter(candidate.GetParameters()[0].ParameterType);

    private MethodInfo? FindMethod() =>
        Array.Find(
            target.GetType().GetMethods(),
            candidate => candidate.Name == method && TakesArgument(candidate)
        );

    private bool TakesArgument(MethodInfo candidate) =>
        candidate.GetParameters().Length switch
        {
            0 => argument is null,
            1 => argument is not null && ConverterFor(candidate).IsValid(argument),
            _ => false,
        };
}
