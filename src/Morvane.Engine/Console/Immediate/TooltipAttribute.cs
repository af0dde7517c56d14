namespace Morvane.Engine;

/// <summary>An explanation that an editor in the running game shows for a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TooltipAttribute(string text) : Attribute
{
    public string Text => text;
}
