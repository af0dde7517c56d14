using System.Reflection;

namespace Morvane.Engine;

/// <summary>What a member, or an element of one, accepts.</summary>
/// <param name="Type">Never a <see cref="Nullable{T}"/>: that is unwrapped into <paramref name="AllowsNull"/>.</param>
/// <param name="Arguments">The shapes of an array's elements or of a generic type's arguments.</param>
internal sealed record ValueShape(Type Type, bool AllowsNull, ValueShape[] Arguments)
{
    public bool IsLayer { get; private init; }
    public bool IsTranslationKey { get; private init; }

    public static ValueShape Of(Type type) => new(type, AllowsNull: false, []);

    public static ValueShape Of(MemberInfo member, NullabilityInfoContext context) =>
        Of(member is FieldInfo field ? context.Create(field) : context.Create((PropertyInfo)member), member);

    private static ValueShape Of(NullabilityInfo info, MemberInfo member)
    {
        var arguments = info.ElementType is { } element ? [element] : info.GenericTypeArguments;
        return new ValueShape(
            Nullable.GetUnderlyingType(info.Type) ?? info.Type,
            info.ReadState != NullabilityState.NotNull,
            [.. arguments.Select(argument => Of(argument, member))]
        )
        {
            IsLayer = member.IsDefined(typeof(LayerNameAttribute)),
            IsTranslationKey = member.IsDefined(typeof(TranslationKeyAttribute)),
        };
    }
}
