namespace Morvane;

/// <summary>Marks a model that only helps with laying out a scene, and is not drawn in the game.</summary>
public sealed class DebugRendererBehaviour : SceneBehaviour
{
    protected override void OnCreated()
    {
        if (Owner.Find<ModelRenderer>() is { } renderer)
            renderer.Enabled = false;
    }
}

/// <summary>Marks an object as a developer's aid.</summary>
public sealed class DebugDisablerBehaviour : SceneBehaviour;

/// <summary>Marks the object that holds the console's commands. No command has a key of its own.</summary>
public sealed class ConsoleCommandsKeyboardShortcuts : SceneBehaviour;
