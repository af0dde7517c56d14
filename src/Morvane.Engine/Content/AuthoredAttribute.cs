namespace Morvane.Engine;

/// <summary>Lets content set a property or a non-public field, and makes copies carry it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>Marks a public field as run-time state, which content cannot set and copies do not carry.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAuthoredAttribute : Attribute;

/// <summary>Marks a class that does not change once loaded, so copies of a template share one instance.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedByCopiesAttribute : Attribute;
