using System.Collections.Concurrent;
using System.Reflection;

namespace Morvane.Engine;

/// <summary>The members of a type as content names them. Worked out once per type.</summary>
internal sealed class RecordPlan
{
    private static readonly ConcurrentDictionary<Type, RecordPlan> Plans = new();

    private RecordPlan(Type type)
    {
        var nullability = new NullabilityInfoContext();
        foreach (
            var member in AuthoredMembers
                .Of(type)
                .Where(member => !member.Info.IsDefined(typeof(InjectAttribute)))
        )
            Members[KeyOf(member.Name)] = new PlannedMember(member, ValueShape.Of(member.Info, nullability));

        ShortForm = [.. type.GetCustomAttribute<ShortFormAttribute>()?.Members.Select(KeyOf) ?? []];
    }

    public Dictionary<string, PlannedMember> Members { get; } = [];

    /// <summary>The keys that a scalar or a list sets, in order.</summary>
    public string[] ShortForm { get; }

    public static RecordPlan Of(Type type) => Plans.GetOrAdd(type, static type => new RecordPlan(type));

    /// <summary>A member's name in camel case, without a leading underscore.</summary>
    public static string KeyOf(string name) =>
        name.TrimStart('_') is [var first, .. var rest] ? char.ToLowerInvariant(first) + rest : name;
}

internal sealed record PlannedMember(AuthoredMember Member, ValueShape Shape);
