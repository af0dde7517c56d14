using System.Reflection;

namespace Morvane.Tests;

/// <summary>
/// The calls that the game may not make are named one overload at a time, and an overload left out builds: a wait
/// on the machine's clock would then slip into a round that a test steps.
/// </summary>
public sealed class BannedCallsTests
{
    private static readonly string[] Banned = File.ReadAllLines(
        Path.Combine(AppContext.BaseDirectory, "BannedSymbols.txt")
    );

    [Fact]
    public void A_call_banned_in_one_overload_is_banned_in_all()
    {
        var methods = Banned
            .Where(line => line.StartsWith("M:", StringComparison.Ordinal))
            .Select(line => line[2..line.IndexOfAny(['(', ';'])])
            .Distinct()
            .ToList();
        Assert.Contains("System.Threading.Thread.Sleep", methods);

        var unbanned = methods
            .SelectMany(method =>
            {
                var type =
                    Type.GetType(method[..method.LastIndexOf('.')])
                    ?? throw new InvalidOperationException($"No type holds {method}.");
                return type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance)
                    .Where(overload => overload.Name == method[(method.LastIndexOf('.') + 1)..])
                    .Select(overload => Id(type, overload));
            })
            .Where(id => !Banned.Any(line => line.StartsWith(id + ";", StringComparison.Ordinal)))
            .ToList();

        Assert.Empty(unbanned);
    }

    /// <summary>The overload's name as the list of banned calls gives it.</summary>
    private static string Id(Type type, MethodInfo overload)
    {
        var name = $"M:{type.FullName}.{overload.Name}";
        var parameters = overload.GetParameters();
        return parameters.Length == 0
            ? name
            : $"{name}({string.Join(',', parameters.Select(parameter => parameter.ParameterType.FullName))})";
    }
}
