namespace Morvane.Engine;

/// <summary>Marks a string, or a list of strings, that must be empty or a key of an <see cref="ITranslationTable"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class TranslationKeyAttribute : Attribute;
