using System.Diagnostics.CodeAnalysis;

namespace Morvane;

/// <summary>
/// The registry of the four contexts: <c>game</c>, <c>input</c>, <c>meta</c> and <c>ui</c>. A restart
/// replaces it, so nothing taken from it may be kept in a static.
/// </summary>
public sealed partial class Contexts
{
    public const string MorvanePanelIndexPrimaryEntityIndex = "MorvanePanelIndexPrimaryEntityIndex";

    private static Contexts? _sharedInstance;

    private ListenerRegistry? _listenerRegistry;

    public Contexts() => InitializeEntityIndices();

    /// <summary>The registry in use. After null is written, the next read makes a fresh one.</summary>
    [AllowNull]
    public static Contexts sharedInstance
    {
        get => _sharedInstance ??= new Contexts();
        set => _sharedInstance = value;
    }

    /// <summary>The registrations of a view, which end when the view is destroyed.</summary>
    public ViewListeners Listen(SceneBehaviour view) =>
        (_listenerRegistry ??= new ListenerRegistry(this)).Of(view);

    /// <summary>Destroys every entity. Groups, indices and creation hooks remain.</summary>
    public void Reset()
    {
        foreach (var context in allContexts)
            context.Reset();
    }

    private void InitializeEntityIndices()
    {
        AddDeclaredIndices();
        ui.AddEntityIndex(new PanelIndexPrimaryEntityIndex(ui));
    }
}
