namespace Morvane.Ecs.Generator;

/// <summary>One event of one component in one context, and the names of what is generated for it.</summary>
internal sealed record ComponentEvent(string Context, Component Watched, EventKind Kind)
{
    public string System => $"{Prefix}{Stem}EventSystem";

    public string Interface => $"I{Prefix}{Stem}Listener";

    public string Method => $"On{Stem}";

    /// <summary>What listeners get after the entity.</summary>
    public IReadOnlyList<Field> Payload => IsRemoval ? [] : Watched.Fields;

    public Component Listener =>
        new(
            $"{Prefix}{Stem}Listener",
            $"{Prefix}{Stem}ListenerComponent",
            new([Context]),
            new([new Field("value", $"global::System.Collections.Generic.List<{Interface}>")]),
            Watched.Place
        )
        {
            ListenerType = Interface,
        };

    private bool IsRemoval => Kind.Change == "Removed";

    private string Prefix => Watched.IsShared ? Context : "";

    private string Stem => (Kind.Scope == "Any" ? "Any" : "") + Watched.Name + (IsRemoval ? "Removed" : "");
}
